namespace Game.Gui.Component;

/// <summary>
/// The friends whom the player has invited, with the missions that each has reached, and the rewards to take: one at a
/// time, or all of them one after the other behind the loading panel.
/// </summary>
public sealed class UiFriendActivity() : FriendPage("Friend_Activity")
{
    [Bind] private Label _friendNumTitleLabel = null!;
    [Bind] private Label _friendNumCountLabel = null!;
    [Bind] private Label _activeTimeLabel = null!;
    [Bind] private Label _noneInviteLabel = null!;
    [Bind] private Button _getAllBtn = null!;
    [Bind] private Button _tipBtn = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Sprite _modelSprite = null!;

    private bool _isGetAll;
    private List<ItemDetail>? _getItemList;
    private uint oldCapacity;

    /// <summary>Whether the page asked for the expansion whose answer comes next.</summary>
    private bool _isAskingExpansion;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    /// <summary>The invited friends as the rows show them: those with something to take first.</summary>
    public static List<FriendActivityData> SortedFriends() =>
        [.. Friends.GetFriendActivityDataList.OrderByDescending(friend => friend.CanGetRewardId)];

    public override void Init()
    {
        QVUIEventListener.Get(_getAllBtn.Node).onClick = OnGetAllBtnClick;
        QVUIEventListener.Get(_tipBtn.Node).onClick = OnTipBtnClick;
        _getItemList ??= [];
        InitScrollView();
        _friendNumTitleLabel.Text = DefString.GetString(TextId.FriendGuests);
        InitFriendNum(Friends.GetFriendActivityDataDic.Count, Friends.MaxFriendActivityNum);
        InitActivityTime();
        InitEvent();
    }

    public void InitScrollView()
    {
        var friends = SortedFriends();
        _scrollView.Reposition(null);
        _scrollView.SetContent<GridItemFriendActivity>(
            friends.Count, (row, index) => row.OnUpdateItem(friends, index), true);
        ShowIfEmpty(friends.Count, _modelSprite, _noneInviteLabel, TextId.FriendNobodyInvited);
    }

    public void InitFriendNum(int count, int max) => _friendNumCountLabel.Text = $"{count}/{max}";

    public void InitActivityTime() =>
        _activeTimeLabel.Text = UiFriendFacebookInvite.Period(
            Friends.FriendActivityStartTime, Friends.FriendActivityEndTime);

    /// <summary>
    /// The page hears its replies also while hidden: a run of claims goes on behind the loading panel.
    /// </summary>
    public void InitEvent()
    {
        AddOnce(Friends.Event, FriendEventType.GET_REWARD_REPLY, OnGetRewardReply);
        AddOnce(Friends.Event, FriendEventType.GET_REWARD_DATA_REPLY, OnRefreshUI);
        AddOnce(Backpack.Event, BackpackEventType.ReplyBackpackExtends, ReplyBackpackExtends);
    }

    public void UninitEvent()
    {
        // As the game ends the player data may be gone already, and its listeners with it.
        if (PlayerData.GetInstance() == null)
            return;

        Friends.Event.RemoveListener(FriendEventType.GET_REWARD_REPLY, OnGetRewardReply);
        Friends.Event.RemoveListener(FriendEventType.GET_REWARD_DATA_REPLY, OnRefreshUI);
        Backpack.Event.RemoveListener(BackpackEventType.ReplyBackpackExtends, ReplyBackpackExtends);
    }

    public void OnTipBtnClick(Node? clicked) => Popups.MsgBox.Show(DefString.GetString(TextId.FriendActivityTip));

    public void OnGetAllBtnClick(Node? clicked)
    {
        var index = CheckGetReward();
        if (index < 0)
        {
            Popups.MsgBox.Show(DefString.GetString(TextId.FriendNothingToClaim));
            return;
        }

        _isGetAll = true;
        var friend = Friends.GetFriendActivityDataList[index];
        Claim(friend.player_uid, friend.CanGetRewardId);
        LockManager.Instance.LockAll(LockKey.FRIEND_GET_ITEM);
        SceneGlobal.Instance.Loading?.Show(1.0f, true);
    }

    /// <summary>
    /// The place, in the store's order, of the first friend with a reward to take; -1 if there is none.
    /// </summary>
    public int CheckGetReward() => Friends.GetFriendActivityDataList.FindIndex(friend => friend.CanGetRewardId != 0);

    /// <summary>Claims one reward, which the row has checked is reached and not taken.</summary>
    public static void Claim(string friendUid, int missionId)
    {
        var body = new JsonObject { ["friend_uid"] = friendUid, ["id"] = missionId };
        RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.GET_REWARD, Json.Write(body));
    }

    public void ItemBoxIsFull()
    {
        oldCapacity = Backpack.Capacity;
        _isAskingExpansion = true;
        Popups.ExpandAsk.Show(
            DefString.GetString(TextId.BackpackFullAsk), DefString.GetString(TextId.GoldShortAsk), "Message", null, null);
    }

    public void ShowGetItemPopup(List<ItemDetail> list, Action? action)
    {
        if (!_isGetAll && list is [var first, ..])
            Popups.GetOneItem.Show(first, null, action);
        else if (list is [var only])
            Popups.GetOneItem.Show(only, null, action);
        else if (list.Count > 1)
            Popups.GetItem.Show(list, action, true, false);
    }

    public void RefreshUI()
    {
        LockManager.Instance.LockAll(LockKey.FRIEND_WAIT_RPC);
        RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.GET_REWARD_DATA, "");
    }

    public void OnGetRewardReply(FriendEvent e)
    {
        var items = _getItemList ??= [];
        switch (e.paramsList)
        {
            case null or []:
                LockManager.Instance.UnlockAll(LockKey.FRIEND_GET_ITEM);
                break;
            case [int code, uint itemId, uint amount] when code == FriendActivityRpcErrorDefine.success:
                items.Add(new ItemDetail(itemId, amount));
                if (!_isGetAll)
                {
                    ShowGetItemPopup(items, null);
                    LockManager.Instance.UnlockAll(LockKey.FRIEND_GET_ITEM);
                    items.Clear();
                }

                RefreshUI();
                break;
            case [int code, ..] when code == FriendActivityRpcErrorDefine.backpackSpaceNotEnough:
                LockManager.Instance.UnlockAll(LockKey.FRIEND_GET_ITEM);
                if (!_isGetAll)
                    break;

                var hadItems = items.Count > 0;
                EndRun();
                if (hadItems)
                    ItemBoxIsFull();

                break;
            default:
                LockManager.Instance.UnlockAll(LockKey.FRIEND_GET_ITEM);
                if (_isGetAll)
                    EndRun();

                break;
        }
    }

    /// <summary>The next claim of a run; a refreshed list that could not be read is worked from the one held.</summary>
    public void OnRefreshUI(FriendEvent e)
    {
        if (!_isGetAll)
            return;

        var index = CheckGetReward();
        if (index >= 0)
        {
            var friend = Friends.GetFriendActivityDataList[index];
            Claim(friend.player_uid, friend.CanGetRewardId);
            return;
        }

        Log.Debug("Got {0} rewards from the invite activity.", _getItemList?.Count ?? 0);
        EndRun();
    }

    /// <summary>Answers only an expansion that this page offered; others have their own askers.</summary>
    public void ReplyBackpackExtends(BackpackEvent e)
    {
        if (!_isAskingExpansion)
            return;

        _isAskingExpansion = false;
        if (e.paramsList is not [uint code, uint capacity, ..])
            return;

        BackpackRoom.ShowExpansion(code, oldCapacity, capacity);
    }

    public void CheckAsset()
    {
    }

    protected override void OnDestroy()
    {
        UninitEvent();
        base.OnDestroy();
    }

    private static void AddOnce<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener)
        where T : EventBase, new()
    {
        if (!dispatcher.HasListener(eventType, listener))
            dispatcher.AddListener(eventType, listener);
    }

    private void EndRun()
    {
        ShowGetItemPopup(_getItemList ?? [], null);
        LockManager.Instance.UnlockAll(LockKey.FRIEND_GET_ITEM);
        _isGetAll = false;
        _getItemList?.Clear();
        RefreshUI();
        SceneGlobal.Instance.Loading?.Hide();
    }
}
