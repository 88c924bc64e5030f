namespace Game.Project.Data;

/// <summary>A line of the public board or of a private conversation.</summary>
public sealed class ChatData : AbstractChatData
{
    public ChatData()
    {
    }

    public ChatData(JsonObject record) => Init(record);
}
