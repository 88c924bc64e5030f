/*
 * Runs the monthly card button and its reminder. A press asks billing for a card when none is
 * held, offers the day's reward when it is due, and otherwise shows the card's details. The
 * reminder is worked out anew on each panel update from two times in Player.Info.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelLobby
{
    [Bind] private Button _momthlyCardBtn = null!;
    [Bind] private Sprite _monthlyRewardRemind = null!;

    /// <summary>
    /// The end time itself still counts: a card that ends at 1000 is held at 1000 and gone at 1001.
    /// </summary>
    private static bool HaveMonthlyCard => Player.Info.MonthCardEndTime >= GameTime.instance.GetAdjustTime();

    private static bool IsCardRewardDue => GameTime.instance.GetAdjustTime() >= Player.Info.MonthCardGemDailyTime;

    public void SetMonthlyCardInfo() => _monthlyRewardRemind.Node.SetActive(HaveMonthlyCard && IsCardRewardDue);

    public void ReplyGetMonthlyCardReward()
    {
        MonthlyCard.UnlockRequest();
        SetMonthlyCardInfo();
    }

    // No event tells that the card was bought, or that a new day's reward is due.
    protected override void OnPanelUpdate() => SetMonthlyCardInfo();

    private static void DoMonthlyCard()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // A true result ends the press before a window opens or a request is sent.
        if (LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            return;

        var card = SceneGlobal.Instance.PopupWndMgr.MonthlyCard;
        if (!HaveMonthlyCard)
            RequestMonthlyCard();
        else if (IsCardRewardDue)
            card.ShowGetMonthlyCard(DefString.GetString(TextId.MjLobbyCardReward));
        else
            card.ShowMonthlyCardInfo();

        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private static void RequestMonthlyCard()
    {
        LockManager.Instance.LockUI(LockKey.MONTH_CARD_RPC, withUIDepth1: true);
        DepositManager.Instance.AskBilling(billing => billing.RequestMonthlyCard());
    }
}
