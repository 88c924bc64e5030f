namespace Game.Project.Player;

/// <summary>
/// The player's friends, invitations and recommendations. The maps are keyed by account id and keep the server's
/// order; the lists are copies, which a screen may sort.
/// </summary>
public sealed partial class PlayerFriend
{
    private const float _friendCheckInterval = 5;
    private const int AnyReminder = 0;
    private const int ActivityReminder = 1;
    private const int InvitationReminder = 2;

    private double _friendCheckTimer;
    private bool _friendBtnRemindFlag;
    private bool _friendInvitationRemindFlag;

    public EventDispatcher<FriendEvent> Event { get; set; } = new();

    public int MaxFriendListNum { get; set; }

    public int MaxInvitationNum { get; set; }

    public OrderedDictionary<string, FriendListData> GetFriendDataDic { get; } = [];

    public OrderedDictionary<string, FriendInvitationData> GetFriendInvitationDic { get; } = [];

    public OrderedDictionary<string, FriendRecmdData> GetFriendRecmdDataDic { get; } = [];

    /// <summary>
    /// The accounts that the player has invited from the recommendations, which are not offered again.
    /// </summary>
    public List<string> GetIgnoreRecmdList { get; } = [];

    public List<FriendListData> GetFriendDataList => [.. GetFriendDataDic.Values];

    public List<FriendInvitationData> GetFriendInvitationList => [.. GetFriendInvitationDic.Values];

    public List<FriendRecmdData> GetFriendRecmdDataList => [.. GetFriendRecmdDataDic.Values];

    public void ClearFriendList() => GetFriendDataDic.Clear();

    public void ClearFriendInvitation() => GetFriendInvitationDic.Clear();

    public void ClearFriendRecmdList() => GetFriendRecmdDataDic.Clear();

    public void SetFriendBtnRemindFlag(bool isOn) => _friendBtnRemindFlag = isOn;

    public void SetFriendInvitationRemindFlag(bool isOn) => _friendInvitationRemindFlag = isOn;

    /// <summary>Whether the friends button wears its dot, as it does until the panel has once been opened.</summary>
    public bool GetFriendBtnRemindFlag() =>
        _friendBtnRemindFlag || ClientPrefs.OpenedFriendPanel == 0 || _friendInvitationRemindFlag;

    /// <param name="order">
    /// 0 the button's dot, 1 the invite activity's, 2 the invitations', else either of these two.
    /// </param>
    public bool GetFriendBtnRemindFlag(int order) => order switch
    {
        AnyReminder => GetFriendBtnRemindFlag(),
        ActivityReminder => _friendBtnRemindFlag,
        InvitationReminder => _friendInvitationRemindFlag,
        _ => _friendBtnRemindFlag || _friendInvitationRemindFlag,
    };

    /// <summary>Asks whether invitations wait, unless it has just done so.</summary>
    public void CheckFriendInvitationRemind()
    {
        if (Clock.Time <= _friendCheckTimer + _friendCheckInterval)
            return;

        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRemindFlag, "");
        _friendCheckTimer = Clock.Time;
    }

    internal void Raise(int eventType, params object?[] arguments) =>
        Event.Dispatch(eventType, new FriendEvent(arguments));
}
