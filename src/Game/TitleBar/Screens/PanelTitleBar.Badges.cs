namespace Game.Gui.Panel;

// The reminders that the layout can give a button, by name. Each switches that button's badge.
public sealed partial class PanelTitleBar
{
    private static bool HasMail => Player.Message.Count != 0;

    private static bool HasFriendNews => Player.PlayerFriend.GetFriendBtnRemindFlag();

    private void RemindStore(Sprite badge) => badge.Node.SetActive(Info.StoreDiscountStatue);

    private void RemindItem(Sprite badge) => badge.Node.SetActive(Player.Backpack.GetUseableItemList().Count > 0);

    private void RemindTransfer(Sprite badge) =>
        badge.Node.SetActive(Player.Bank.TransferHistoryUpdated || Player.Bank.HasTransferToAccept());

    private void RemindVipRank(Sprite badge) => badge.Node.SetActive(false);

    private void RemindMenu(Sprite badge) => RemindMission(badge);

    private void RemindMission(Sprite badge) => badge.Node.SetActive(Player.DailyMission.IsOneFinish());

    private void RemindDailyReward(Sprite badge) =>
        badge.Node.SetActive(GameTime.instance.GetAdjustTime() >= Player.DailyReward.NextGetRewardTime);

    private void RemindEvent(Sprite badge) => badge.Node.SetActive(Player.EventInfo.RemindCount > 0);

    private void RemindMail(Sprite badge) => badge.Node.SetActive(HasMail);

    private void RemindFriend(Sprite badge) => badge.Node.SetActive(HasFriendNews);

    private void RemindFriendShip(Sprite badge) => badge.Node.SetActive(HasMail || HasFriendNews);

    private void RemindRanking(Sprite badge) => badge.Node.SetActive(Player.PlayerRanking.GetRemindFlag());

    private void RemindGetTitle(Sprite badge) => badge.Node.SetActive(Player.TitleInfo.PlayerNewTitles.Count > 0);

    private void RemindChat(Sprite badge)
    {
        var chat = ChatManager.Instance;
        bool hasUnread = !chat.CheckPlayerAllIsRead();
        badge.Node.SetActive(hasUnread);
        if (!hasUnread || !chat.PlaySoundFlag)
            return;

        chat.PlaySoundFlag = false;
        SceneGlobal.Instance.PlaySound(SoundName.SYS_GET_CHAT);
    }
}
