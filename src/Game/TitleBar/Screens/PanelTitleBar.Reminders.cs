namespace Game.Gui.Panel;

public sealed partial class PanelTitleBar
{
    private static readonly int[] BankChanges =
        [BankEventType.ReplyGetTransferList, BankEventType.ReplyUpdateTransfer, BankEventType.ReplyTransferHistory];

    [Bind] private UiMarquee _uiMarquee = null!;
    [Bind] private UiLobbyCertificate _uiLobbyCertificate = null!;
    [Bind] private UiChatMessage _uiChatMessage = null!;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>Keeps the bar up to date, and its strips running, until it is next deactivated.</summary>
    public void Watch()
    {
        Listen(Info.Event, InfoEventType.RefreshGold, RefreshGold);
        Listen(Info.Event, InfoEventType.RefreshBonus, RefreshBonus);
        Listen(Info.Event, InfoEventType.RefreshVip, RefreshVip);
        RemindOn(Player.Role.Event, RoleEventType.DownloadReward);
        RemindOn(Player.Message.Event, MessageEventType.MessageCountUpdate);
        RemindOn(ChatManager.Instance.Event, ChatEventType.UpdatePrivateChatMessage);
        RemindOn(Player.Backpack.Event, BackpackEventType.NotifyItemAdd);
        // A claim may come from a list of missions that the bar does not see close.
        RemindOn(
            Player.DailyMission.Event,
            DailyMissionEventType.MISSISON_COMPLETE, DailyMissionEventType.GET_DAILY_MISSION_REWARD);
        RemindOn(
            Player.PlayerFriend.Event, FriendEventType.GET_REMIND_FLAG_REPLY, FriendEventType.GET_INVITATION_REMIND_REPLY);
        RemindOn(Player.Bank.Event, BankChanges);

        Player.PlayerFriend.CheckFriendInvitationRemind();
        Player.DailyMission.IsNeedToRequestData();
        _uiMarquee.Show();
        _uiLobbyCertificate.Show();
        _uiChatMessage.Show();
    }

    /// <summary>Under scripts the bar refreshes its own reminders, and this does nothing.</summary>
    public void UpdateAllRemind(object? notUse)
    {
        if (!QOR.RunLua && IsActive)
            RefreshReminders();
    }

    public void RefreshReminders()
    {
        foreach (var button in _titleBarBtnDic.Values)
            button.OnRemind();
    }

    private void RemindOn<T>(EventDispatcher<T> dispatcher, params int[] changes)
        where T : EventBase, new()
    {
        foreach (int change in changes)
            Listen(dispatcher, change, _ => RefreshReminders());
    }

    private void RefreshGold(InfoEvent e) => SetMoney(Info.Gold);

    // There is one money label, and it keeps showing gold.
    private void RefreshBonus(InfoEvent e) => RefreshGold(e);

    private void RefreshVip(InfoEvent e) => SetVip(Info.VipRank);
}
