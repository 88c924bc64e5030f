/*
 * Drives the friend panel by request and reply. A tab click records the wanted page in
 * _waitingSwitchPage, takes the FRIEND_WAIT_RPC lock and sends the request; the matching reply
 * listener releases the lock and calls SwitchPage only if that page is still the one wanted. The
 * invite page differs in needing two replies, counted in _page2RpcReadyCount. Show runs Init,
 * which registers the listeners before the first request, and they stay until the panel is
 * destroyed.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The friend panel: the friend list, invitations and recommendations, the social invite and the invite activity. A
/// tab asks the house for its page's data, and the page opens when that has come.
/// </summary>
public sealed class PanelFriend : PanelBase
{
    public const string BRIGHT_BG = "BTN_Paging2";
    public const string DARK_BG = "BTN_Paging1";

    private const string TweenKey = "Friendtitle";
    /// <summary>
    /// The page numbers are one-based positions in Tabs and Pages, so these values and the order of
    /// both arrays must change together.
    /// </summary>
    private const int FriendListPage = 1;
    private const int InvitePage = 2;
    private const int FbInvitePage = 3;
    private const int ActivityPage = 4;
    private const int NoPage = -1;

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private UIBtn _friendListBtn = new();
    [Bind] private UIBtn _frinedNormalInviteBtn = new();
    [Bind] private UIBtn _friendFacebookInviteBtn = new();
    [Bind] private UIBtn _friendActivityListBtn = new();
    [Bind] private UiFriendList _pageFriendList = null!;
    [Bind] private UiFriendNormalInvite _pageNormalInvite = null!;
    [Bind] private UiFriendFacebookInvite _pageFbInvite = null!;
    [Bind] private UiFriendActivity _pageFriendActivity = null!;
    [Bind] private Sprite? _invitationRemindSprite;

    private int _waitingSwitchPage = FriendListPage;
    /// <summary>
    /// Set by Init and cleared when an empty friend list sends the player on to the invite
    /// activity, so that detour happens at most once per Init.
    /// </summary>
    private bool _first_open;
    private int _page2RpcReadyCount;

    private static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    private UIBtn[] Tabs => [_friendListBtn, _frinedNormalInviteBtn, _friendFacebookInviteBtn, _friendActivityListBtn];

    private FriendPage[] Pages => [_pageFriendList, _pageNormalInvite, _pageFbInvite, _pageFriendActivity];

    public void Show()
    {
        PlayTween(true);
        Init();
        ClientPrefs.OpenedFriendPanel = 1;
    }

    public void Hide()
    {
        PlayTween(false);
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRemindFlag, "");
    }

    public void PlayTween(bool forward)
    {
        if (forward)
            SetActive(true);

        // Hiding leaves the deactivation to the tween's callback, because switching the node off
        // here would cut the animation short.
        _playTween.PlayLocked(TweenKey, forward, forward ? null : () => SetActive(false));
    }

    public void Init()
    {
        _first_open = true;
        InitButton();
        InitEvent();
        // Must follow InitEvent, so that a listener is in place for the reply. It also resets the
        // wanted page to the friend list, which the red dot's update on the next line reads.
        OnFriendListBtnClick(null);
        OnUpdateInvitationRemind(null);
    }

    public void InitButton()
    {
        foreach (var tab in Tabs)
            tab.Present(tab.Enable);
    }

    public void InitEvent()
    {
        AddOnce(FriendEventType.GET_MISSION_DATA_REPLY, OnReplyMissionData);
        AddOnce(FriendEventType.GET_REWARD_DATA_REPLY, OnReplyRewardData);
        AddOnce(FriendEventType.GET_FRIEND_DATA_REPLY, OnReplyFriendData);
        AddOnce(FriendEventType.GET_RECMD_LIST_REPLY, OnReplyRecmdFriend);
        AddOnce(FriendEventType.GET_INVITATIONS_REPLY, OnReplyInvitation);
        AddOnce(FriendEventType.GET_INVITATIONS_REPLY, OnUpdateInvitationRemind);
        AddOnce(FriendEventType.GET_INVITATION_REMIND_REPLY, OnUpdateInvitationRemind);
    }

    public void UninitEvent()
    {
        Friends.Event.RemoveListener(FriendEventType.GET_MISSION_DATA_REPLY, OnReplyMissionData);
        Friends.Event.RemoveListener(FriendEventType.GET_REWARD_DATA_REPLY, OnReplyRewardData);
        Friends.Event.RemoveListener(FriendEventType.GET_FRIEND_DATA_REPLY, OnReplyFriendData);
        Friends.Event.RemoveListener(FriendEventType.GET_RECMD_LIST_REPLY, OnReplyRecmdFriend);
        Friends.Event.RemoveListener(FriendEventType.GET_INVITATIONS_REPLY, OnReplyInvitation);
        Friends.Event.RemoveListener(FriendEventType.GET_INVITATIONS_REPLY, OnUpdateInvitationRemind);
        Friends.Event.RemoveListener(FriendEventType.GET_INVITATION_REMIND_REPLY, OnUpdateInvitationRemind);
    }

    /// <summary>
    /// Shows one page and hides the others; -1 hides them all, and a number it does not know means 1.
    /// </summary>
    public void SwitchPage(int page)
    {
        if (page is not (InvitePage or FbInvitePage or ActivityPage or NoPage))
            page = FriendListPage;

        foreach (var (index, shown) in Pages.Index())
        {
            // The index counts from 0 and pages from 1: for page 3 only index 2 is shown, and for
            // -1 nothing matches.
            if (index + 1 == page)
                shown.Show();
            else
                shown.Hide();
        }

        // A tab without an object, a child or a sprite on its first child is skipped.
        foreach (var (index, tab) in Tabs.Index())
            tab.BtnObject?.Children.FirstOrDefault()?.Get<Sprite>()?.SpriteName =
                index + 1 == page ? BRIGHT_BG : DARK_BG;
    }

    public void OnFriendListBtnClick(Node? clicked)
    {
        WaitFor(FriendListPage);
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetFriend, "");
    }

    public void OnNormalInviteBtnClick(Node? clicked)
    {
        // Clears what an earlier click may have left: a count of 1 would let the page open after a
        // single new reply.
        _page2RpcReadyCount = 0;
        WaitFor(InvitePage);
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetInvitations, "");
        RpcSender.FriendsServerCmd(FriendPpcCmdDefine.GetRecmdFriends, "");
    }

    public void OnFbInviteBtnClick(Node? clicked)
    {
        WaitFor(FbInvitePage);
        RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.GET_MISSION_DATA, "");
    }

    public void OnFriendActivityBtnClick(Node? clicked)
    {
        WaitFor(ActivityPage);
        // Mission data is requested only if one of the three steps is missing. Its reply merely
        // unlocks, since the page waited for is ActivityPage; the reward data's reply opens the
        // page.
        int[] steps = [1, 2, 3];
        if (steps.Any(step => Friends.GetMissionDataByStep(step) == null))
            RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.GET_MISSION_DATA, "");

        RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.GET_REWARD_DATA, "");
    }

    public void OnReplyFriendData(FriendEvent e)
    {
        // Unlocking comes before the checks so that a refusal also frees the input, and before the
        // detour below because OnFbInviteBtnClick takes the same lock again for its own request.
        LockManager.Instance.UnlockAll(LockKey.FRIEND_WAIT_RPC);
        if (HasCode(e))
            return;

        if (_first_open && Friends.GetFriendDataDic.Count == 0)
        {
            _first_open = false;
            OnFbInviteBtnClick(null);
        }
        else if (_waitingSwitchPage == FriendListPage)
        {
            SwitchPage(FriendListPage);
        }
    }

    public void OnReplyMissionData(FriendEvent e) => OnPageData(e, FbInvitePage);

    public void OnReplyRewardData(FriendEvent e) => OnPageData(e, ActivityPage);

    public void OnReplyInvitation(FriendEvent e) => OnInvitePageData(e);

    public void OnReplyRecmdFriend(FriendEvent e) => OnInvitePageData(e);

    /// <summary>The invitations' red dot. While their page is open, it needs an invitation to show.</summary>
    public void OnUpdateInvitationRemind(FriendEvent? e)
    {
        if (_invitationRemindSprite == null)
            return;

        var isReminded = Friends.GetFriendBtnRemindFlag(2);
        // This tests the page last asked for, not the one on screen, so the stricter rule applies
        // from the tab click onwards.
        var shows =
            _waitingSwitchPage == InvitePage ? isReminded && Friends.GetFriendInvitationDic.Count > 0 : isReminded;
        _invitationRemindSprite.Node.SetActive(shows);
    }

    protected override void OnPanelDestroy() => UninitEvent();

    /// <summary>
    /// A reply with any parameter counts as a refusal; null or empty parameters mean success.
    /// </summary>
    private static bool HasCode(FriendEvent e) => e.paramsList is [_, ..];

    private void AddOnce(int eventType, Action<FriendEvent> listener)
    {
        // Init runs again with each Show while the listeners remain. A doubled OnReplyInvitation
        // would count one reply as two and open the invite page too early.
        if (!Friends.Event.HasListener(eventType, listener))
            Friends.Event.AddListener(eventType, listener);
    }

    private void WaitFor(int page)
    {
        LockManager.Instance.LockAll(LockKey.FRIEND_WAIT_RPC);
        // A later request overwrites the wanted page, so a late reply for the earlier one does not
        // switch to it.
        _waitingSwitchPage = page;
    }

    private void OnPageData(FriendEvent e, int page)
    {
        // Unlocks on a refusal and on a reply for another page too; only the switch depends on the
        // wanted page.
        LockManager.Instance.UnlockAll(LockKey.FRIEND_WAIT_RPC);
        if (!HasCode(e) && _waitingSwitchPage == page)
            SwitchPage(page);
    }

    // The page opens with the second of its two replies, in either order. A refusal of either ends the wait: the house
    // has answered, and the page would otherwise never open nor the input unlock.
    private void OnInvitePageData(FriendEvent e)
    {
        if (HasCode(e))
        {
            _page2RpcReadyCount = 0;
            LockManager.Instance.UnlockAll(LockKey.FRIEND_WAIT_RPC);
            return;
        }

        // The first reply raises the count to 1 and returns with the lock still held; the second
        // makes it 2 and goes on. The increment comes first in the condition, so replies are
        // counted even while another page is wanted.
        if (++_page2RpcReadyCount != 2 || _waitingSwitchPage != InvitePage)
            return;

        LockManager.Instance.UnlockAll(LockKey.FRIEND_WAIT_RPC);
        SwitchPage(InvitePage);
        _page2RpcReadyCount = 0;
    }
}
