/*
 * Compares two chat partners by a single field, giving ChatPlayerListComparer its keys.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of chat partners.</summary>
public static class ChatPlayerListSortFunc
{
    /// <summary>
    /// False sorts before true, so ascending order puts unread partners first.
    /// </summary>
    public static int IsRead(ChatPlayerInfo x, ChatPlayerInfo y) => x.IsRead.CompareTo(y.IsRead);

    public static int TimeStamp(ChatPlayerInfo x, ChatPlayerInfo y) => x.LastChatTime.CompareTo(y.LastChatTime);
}
