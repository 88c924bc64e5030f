namespace Game.Project.Manager;

/// <summary>All that the client knows of the chat. This part keeps the public board and the ticker's slots.</summary>
public sealed partial class ChatManager : SingletonBase<ChatManager>
{
    /// <summary>How many lines the board keeps of each chat type.</summary>
    private const int maxDataNum = 100;

    private static readonly int[] BoardTypes = [ChatType.PUBLIC, ChatType.NOTICE, ChatType.RANKING];
    private static readonly ChatDataComparer OldestFirst = new([new(ChatDataSortFunc.TimeStamp, OrderType.ASC)]);

    private readonly Dictionary<int, List<ChatData>> _dict = [];
    private readonly Dictionary<int, ChatData> _chatDict = [];
    private readonly int[] _orderList = [ChatType.PUBLIC, ChatType.RANKING];

    public EventDispatcher<ChatEvent> Event { get; } = new();

    /// <summary>The epoch second before which the player may not write on the board.</summary>
    public int PublicCDTime { get; set; }

    /// <summary>A new list of the board's lines, oldest first.</summary>
    public List<ChatData> PublicChatList => SortList([.. BoardTypes.SelectMany(type => LinesOf(_dict, type))]);

    private static int Now => GameTime.instance.GetAdjustTime();

    public void AddPublicChatMessage(ChatData data)
    {
        AddPublicChatMessageFromRedis(data);
        Event.Dispatch(ChatEventType.UpdatePublicChatMessage);
    }

    /// <summary>Adds a line of the stored history, which raises no event.</summary>
    public void AddPublicChatMessageFromRedis(ChatData data)
    {
        LinesOf(_dict, data.Type).Add(data);
        CheckPublicChatMessage(data);
        Enqueue(data);
    }

    public void AddPublicNoticeMessage(int strID) => AddPublicChatMessage(Notice(strID, partner: ""));

    /// <summary>Drops the oldest lines of this line's type when there are too many.</summary>
    public void CheckPublicChatMessage(ChatData data) => KeepNewest(LinesOf(_dict, data.Type), maxDataNum);

    public bool CheckPublicCDTime() => Now >= PublicCDTime;

    /// <summary>Forgets what players wrote; notices and announcements stay.</summary>
    public void ClearPublicChat() => _dict.Remove(ChatType.PUBLIC);

    /// <summary>Offers a line to the ticker, in place of a waiting one of its type.</summary>
    public void Enqueue(ChatData data) => _chatDict[data.Type] = data;

    /// <summary>Takes the ticker's next line; null when none waits.</summary>
    public ChatData? Dequeue()
    {
        foreach (var type in _orderList)
        {
            if (_chatDict.Remove(type, out var line))
                return line;
        }

        return null;
    }

    /// <summary>Sorts in place, oldest first. Lines of one second keep the order in which they came.</summary>
    public List<ChatData> SortList(List<ChatData> list) => Sort(list, OldestFirst);

    /// <summary>Whether a text is worth sending: it holds an ideograph, a full-width form or plain ASCII.</summary>
    public bool CheckMessageLimit(string inputValue) =>
        inputValue.Any(c => c is (>= '\u4E00' and <= '\u9FFF') or (>= '\uFF01' and <= '\uFF5E') or (>= ' ' and <= 'z'));

    private static ChatData Notice(int strID, string partner) =>
        new() { Type = ChatType.NOTICE, Message = DefString.GetString(strID), TimeStamp = Now, From = partner };

    private static List<ChatData> LinesOf<TKey>(Dictionary<TKey, List<ChatData>> lists, TKey key)
        where TKey : notnull => lists.TryGetValue(key, out var lines) ? lines : lists[key] = [];

    private static List<T> Sort<T>(List<T> list, IComparer<T> comparer)
    {
        var sorted = list.Order(comparer).ToArray();
        list.Clear();
        list.AddRange(sorted);
        return list;
    }

    private void KeepNewest(List<ChatData> lines, int count)
    {
        if (lines.Count > count)
            SortList(lines).RemoveRange(0, lines.Count - count);
    }
}
