namespace Game.Gui.Component;

/// <summary>The friend list, the player's own row among it, ranked by level and then by gold.</summary>
public sealed class UiFriendList() : FriendPage("Friend_friendlist")
{
    private const int _focusparam = 2;

    [Bind] private Label _friendListNumTitleLabel = null!;
    [Bind] private Label _friendListNumCountLabel = null!;
    [Bind] private Label _noneFriendLabel = null!;
    [Bind] private QvScrollView _friendListScrollView = null!;
    [Bind] private Sprite _modelSprite = null!;

    private bool _first_time = true;

    /// <summary>The rows as they are drawn: by level, then by gold, both highest first.</summary>
    public static List<FriendListData> RankedRows() =>
        [.. Friends.GetFriendDataList.OrderByDescending(row => row.level).ThenByDescending(row => row.ownMoney)];

    public override void Init()
    {
        InitScrollView();
        _friendListNumTitleLabel.Text = DefString.GetString(TextId.FriendCount);
        var rows = Friends.GetFriendDataDic.Count;
        OnUpdateFriendCount(rows, Friends.MaxFriendListNum);
        Listen(FriendEventType.DELETE_FRIEND_REPLY, OnDeleteFriendReply);
        Listen(FriendEventType.GET_FRIEND_DATA_REPLY, OnGetFriendList);
    }

    public void InitScrollView()
    {
        var rows = RankedRows();
        _friendListScrollView.Reposition(null);
        _friendListScrollView.SetContent<GridItemFriendList>(
            rows.Count, (row, index) => row.OnUpdateItem(rows, index), true);
        if (ShowIfEmpty(rows.Count, _modelSprite, _noneFriendLabel, TextId.FriendListEmpty))
            return;

        if (_first_time)
            FocusOnSelf();
    }

    /// <summary>The player's own row does not count.</summary>
    public void OnUpdateFriendCount(int count, int max) =>
        _friendListNumCountLabel.Text = $"{Math.Max(count - 1, 0)}/{max}";

    /// <summary>Scrolls the player's own row to the third place, the first time that the page shows rows.</summary>
    public void FocusOnSelf()
    {
        var place = RankedRows().FindIndex(row => row.isMe);
        if (place >= _focusparam + 1)
        {
            var shift = (place - _focusparam) * _friendListScrollView.cellHeight;
            var view = _friendListScrollView.Node;
            view.Position = view.Position with { Y = view.Position.Y + shift };
            _friendListScrollView.Sheet.ClipOffset -= new Vector2(0, shift);
        }

        _friendListScrollView.UpdateScrollbars(true);
        _first_time = false;
    }

    public void OnDeleteFriendReply(FriendEvent e) => RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetFriend, "");

    public void OnGetFriendList(FriendEvent e) => Init();
}
