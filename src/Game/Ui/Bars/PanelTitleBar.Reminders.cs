/*
 * Ties the title bar to the player's data. Watch subscribes to gold, bonus, VIP, backpack and bank
 * events, and the handlers read the current values from Info or PlayerData instead of the event. A
 * backpack or bank change refreshes the reminders of all buttons in the dictionary, not just the
 * one concerned. Each Remind method decides whether the badge it is given shows.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelTitleBar
{
    /// <summary>
    /// Watch subscribes once for each entry, so a bank event type added here refreshes the
    /// reminders too.
    /// </summary>
    private static readonly int[] BankChanges =
        [BankEventType.ReplyGetTransferList, BankEventType.ReplyUpdateTransfer, BankEventType.ReplyTransferHistory];

    [Bind] private UiMarquee _uiMarquee = null!;
    [Bind] private UiLobbyCertificate _uiLobbyCertificate = null!;
    [Bind] private UiChatMessage _uiChatMessage = null!;

    /// <summary>Keeps the bar up to date, and its strips running, until it is next deactivated.</summary>
    public void Watch()
    {
        Listen(Info.Event, InfoEventType.RefreshGold, RefreshGold);

        // There is one money label, and it keeps showing gold.
        Listen(Info.Event, InfoEventType.RefreshBonus, RefreshGold);
        Listen(Info.Event, InfoEventType.RefreshVip, RefreshVip);
        Listen(PlayerData.Instance.Backpack.Event, BackpackEventType.NotifyItemAdd, _ => RefreshReminders());
        foreach (int change in BankChanges)
            Listen(PlayerData.Instance.Bank.Event, change, _ => RefreshReminders());

        PlayerData.Instance.PlayerFriend.CheckFriendInvitationRemind();
        PlayerData.Instance.DailyMission.IsNeedToRequestData();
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

    private void RefreshGold(InfoEvent e) => SetMoney(Info.Gold);

    private void RefreshVip(InfoEvent e) => SetVip(Info.VipRank);

    private void RemindStore(Sprite badge) => badge.Node.SetActive(Info.StoreDiscountStatue);

    /// <summary>
    /// A single usable item shows the badge; an empty list hides it.
    /// </summary>
    private void RemindItem(Sprite badge) =>
        badge.Node.SetActive(PlayerData.Instance.Backpack.GetUseableItemList().Count > 0);

    /// <summary>
    /// Either reason is enough, and waiting transfers are looked for only when the history has no
    /// update.
    /// </summary>
    private void RemindTransfer(Sprite badge) =>
        badge.Node.SetActive(PlayerData.Instance.Bank.TransferHistoryUpdated || PlayerData.Instance.Bank.HasTransferToAccept());

    /// <summary>
    /// Keeps the badge off whatever the rank.
    /// </summary>
    private void RemindVipRank(Sprite badge) => badge.Node.SetActive(false);
}
