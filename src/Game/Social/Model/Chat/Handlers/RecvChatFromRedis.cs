namespace OrvexStack;

/// <summary>The stored history of the public board, which replaces the client's.</summary>
public partial class RecvChatFromRedis
{
    public override void Invoke(string text)
    {
        if (!ChatRecords.TryParse(nameof(RecvChatFromRedis), text, out var records))
            return;

        var chat = ChatManager.Instance;
        chat.ClearPublicChat();
        ChatRecords.LinesOfType(ChatType.PUBLIC, records).ForEach(chat.AddPublicChatMessageFromRedis);
        if (chat.PublicChatList is [.., var newest])
            chat.Enqueue(newest);
    }
}
