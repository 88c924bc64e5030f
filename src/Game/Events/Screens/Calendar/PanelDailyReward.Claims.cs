/*
 * Turns a tap, or the automatic claim made by Show, into at most one request and handles its
 * answer. Decide derives the day's state from its position, then shows the reward's details,
 * claims the day or tries its VIP bonus. Both kinds of claim go through Claim, which checks
 * backpack room and rpcLock before sending. A successful answer reaches ReplyGetDailyReward, which
 * shows the item, lays the days out again and frees the lock.
 */
namespace Game.Gui.Panel;

// Claiming a day or its VIP bonus, and the answers.
public sealed partial class PanelDailyReward
{
    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    /// <summary>Where the day at position <paramref name="i"/> stands.</summary>
    internal static RewardState StateOf(int i, DailyRewardData day)
    {
        // Positions count from 0, so RewardCount is also the position of the next day: with 5 days
        // claimed, 0 to 4 are claimed, 5 is next and 6 onwards must wait.
        if (i == Calendar.RewardCount)
            return IsClaimOpen ? RewardState.CAN_GET : RewardState.NOT_GET;

        if (i > Calendar.RewardCount)
            return RewardState.NOT_GET;

        return Calendar.DailyRewardDic.GetValueOrDefault(day.BoxId) is { getAll: true }
            ? RewardState.GET
            : RewardState.GET_HALF;
    }

    private void OnDayClick(Node button)
    {
        // Scroll items are refilled with other days during a drag, so the day is taken from the
        // item's Index at the moment of the tap.
        if (button.GetInParents<UICustomScrollViewItem>() is { Index: >= 0 } item)
            Decide(item.Index);
    }

    private void Decide(int i)
    {
        if (i < 0 || i >= _rewardList.Count)
            return;

        var day = _rewardList[i];
        _rewardState = StateOf(i, day);
        switch (_rewardState)
        {
            case RewardState.GET or RewardState.NOT_GET:
                if (ItemManager.CreateItemDetail((uint)day.ItemId, (uint)day.Amount) is { } item)
                    Popups.ItemTipInfo.Show(item);

                break;
            case RewardState.GET_HALF:
                ClaimBonus(day);
                break;
            case RewardState.CAN_GET:
                Claim(day, () => RpcSender.GetDailyReward((uint)day.BoxId));
                break;
        }
    }

    private void ClaimBonus(DailyRewardData day)
    {
        if (day.VipBonus <= 0)
            return;

        // VipBonus is the lowest VIP rank that earns the bonus: at 3, rank 2 gets the deposit
        // offer and rank 3 sends the claim.
        if (PlayerData.Instance.Info.VipRank < day.VipBonus)
        {
            OfferDeposit();
            return;
        }

        Claim(day, () => RpcSender.GetVipDailyReward((uint)day.BoxId));
    }

    private void Claim(DailyRewardData day, Action send)
    {
        // Room is checked before anything is sent, so a refusal here leaves rpcLock as it was.
        if (BackpackRoom.LacksRoomFor(day.Type))
        {
            _room.Ask();
            return;
        }

        if (rpcLock)
            return;

        send();
        rpcLock = true;
    }

    private static void OfferDeposit()
    {
        void Deposit()
        {
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_DAILYREWARD_SHOW_DEPOSIT);
            DepositManager.Instance.RequestDeposit();
        }

        Popups.MsgBox.ShowWithLogId(
            TextId.DailyRewardVipTooLow,
            DefString.GetString(TextId.DailyRewardVipTooLow),
            [new(DefString.Confirm, Deposit), new(DefString.Cancel)],
            null);
    }

    private void ReplyGetDailyReward(DailyRewardEvent reply)
    {
        int code = (int)reply.paramsList[0]!;
        if (code == DailyRewardResult.CalendarOutOfDate)
        {
            SceneManager.Instance.CurScene?.CloseCurSubScene();
            LoginManager.Instance.ShowMsgBoxToSwitchToPrelogin(DefString.GetString(TextId.ContentUpdated));
            return;
        }

        // The box id in the second parameter is read only after a zero code.
        if (code != 0 || !Calendar.DailyRewardDic.TryGetValue((int)reply.paramsList[1]!, out var day))
            return;

        int text = day.VipBonus != 0
            ? (day.getAll ? TextId.DailyRewardAllClaimed : TextId.DailyRewardDayClaimed)
            : TextId.DailyRewardClaimed;
        if (ItemManager.CreateItemDetail((uint)day.ItemId, (uint)day.Amount) is { } item)
        {
            LockManager.Instance.LockUIDepth1(LockKey.GET_ONE_ITEM_POPUP);
            // The depth lock taken above lasts until the popup runs this callback.
            Popups.GetOneItem.Show(
                item, DefString.GetString(text), () => LockManager.Instance.UnlockUIDepth1(LockKey.GET_ONE_ITEM_POPUP));
        }

        LayOut();
        SceneGlobal.Instance.PanelTitleBar.OrNull()?.UpdateAllRemind(null);
        rpcLock = false;
    }
}
