namespace Game.Project.Manager;

// The private conversations and their partners.
public sealed partial class ChatManager
{
    private const int MaxPrivateLines = 30;

    private static readonly ChatPlayerListComparer UnreadThenNewest = new(
        new(ChatPlayerListSortFunc.IsRead, OrderType.ASC), new(ChatPlayerListSortFunc.TimeStamp, OrderType.DESC));

    private readonly Dictionary<string, List<ChatData>> _privateChatDict = [];
    private List<ChatPlayerInfo> _playerList = [];

    /// <summary>The nickname of the last player whom a search found.</summary>
    public string SearchPlayerName { get; set; } = "";

    public Credit SearchPlayerCredit { get; } = new();

    /// <summary>Set when unread lines arrive; whoever plays the sound clears it.</summary>
    public bool PlaySoundFlag { get; set; }

    /// <summary>The partner whose conversation is shown.</summary>
    public ChatPlayerInfo? ChoosePlayerInfo { get; set; }

    /// <summary>A new list of one conversation's lines, oldest first.</summary>
    public List<ChatData> PrivateChatList(string nickName) => SortList([.. LinesOf(_privateChatDict, nickName)]);

    public void AddPrivateChatMessage(ChatData data)
    {
        AddPrivateChatMessageFromDB(data);
        Event.Dispatch(ChatEventType.UpdatePrivateChatMessage, new ChatEvent { ParamsList = [data.From] });
    }

    /// <summary>Adds a line of the stored history, which raises no event.</summary>
    public void AddPrivateChatMessageFromDB(ChatData data)
    {
        LinesOf(_privateChatDict, data.From).Add(data);
        CheckPrivateChatMessage(data);
    }

    public void AddPrivateNoticeMessage(int strID, string nickName) => AddPrivateChatMessage(Notice(strID, nickName));

    /// <summary>Drops the oldest lines of this line's conversation when there are too many.</summary>
    public void CheckPrivateChatMessage(ChatData data) =>
        KeepNewest(LinesOf(_privateChatDict, data.From), MaxPrivateLines);

    public bool CheckPrivateCDTime(ChatPlayerInfo? target) => target != null && Now >= target.CDTime;

    public void SetChooseCDTime(ChatPlayerInfo? target, int cdTime) => target?.CDTime = cdTime;

    public void ClearPrivateChat(string nickName) => _privateChatDict.Remove(nickName);

    /// <summary>
    /// The partners other than the chosen one, whose entry it renews; with none chosen, it chooses the first.
    /// </summary>
    public List<ChatPlayerInfo> ChatPlayerList()
    {
        var chosen = ChoosePlayerInfo == null ? _playerList.FirstOrDefault() : GetPlayerInfo(ChoosePlayerInfo.NickName);
        ChoosePlayerInfo = chosen ?? ChoosePlayerInfo;
        return _playerList.FindAll(partner => partner != chosen);
    }

    public bool CheckPlayerInList(string name) => GetPlayerInfo(name) != null;

    public ChatPlayerInfo? GetPlayerInfo(string name) =>
        _playerList.Find(partner => GameFunc.IsNameEqual(partner.NickName, name));

    public void SetPlayerInfoList(List<ChatPlayerInfo> list)
    {
        _playerList = SortPlayerInfoList(list);
        ChoosePlayerInfo ??= _playerList.FirstOrDefault();
        PlaySoundFlag |= !CheckPlayerAllIsRead();
    }

    /// <summary>Sorts in place: the unread first, then the latest conversation first.</summary>
    public List<ChatPlayerInfo> SortPlayerInfoList(List<ChatPlayerInfo> list) => Sort(list, UnreadThenNewest);

    public bool CheckPlayerAllIsRead() => _playerList.TrueForAll(partner => partner.IsRead);
}
