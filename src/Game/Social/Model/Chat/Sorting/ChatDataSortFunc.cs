namespace Game.Project.Comparer;

/// <summary>The sort keys of chat lines.</summary>
public static class ChatDataSortFunc
{
    public static int TimeStamp(ChatData x, ChatData y) => x.TimeStamp.CompareTo(y.TimeStamp);
}
