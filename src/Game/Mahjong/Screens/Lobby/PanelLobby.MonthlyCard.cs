namespace Game.Gui.Panel;

public sealed partial class PanelLobby
{
    private const string MonthlyCardKey = "MonthCardRPC";

    [Bind] private Button _momthlyCardBtn = null!;
    [Bind] private Sprite _monthlyRewardRemind = null!;

    private static bool HaveMonthlyCard => Player.Info.MonthCardEndTime >= GameTime.instance.GetAdjustTime();

    private static bool IsCardRewardDue => GameTime.instance.GetAdjustTime() >= Player.Info.MonthCardGemDailyTime;

    public void SetMonthlyCardInfo() => _monthlyRewardRemind.Node.SetActive(HaveMonthlyCard && IsCardRewardDue);

    // No event tells that the card was bought, or that a new day's reward is due.
    protected override void OnPanelUpdate() => SetMonthlyCardInfo();

    private static void DoMonthlyCard()
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (LoginManager.Instance.HasNewABHolderAndSwitchToPrelogin())
            return;

        // PENDING(MonthlyCard): var card = SceneGlobal.Instance.PopupWndMgr.MonthlyCard; and drop the two null arguments
        var card = SceneGlobal.Instance.PanelSpecialPopup!;
        if (!HaveMonthlyCard)
            RequestMonthlyCard();
        else if (IsCardRewardDue)
            card.ShowGetMonthlyCard(DefString.GetString(TextId.MjLobbyCardReward), null);
        else
            card.ShowMonthlyCardInfo(null);

        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    private static void RequestMonthlyCard()
    {
        // Busy billing ignores the request, so nothing would release the lock.
        if (BillingManager.Instance.Loading)
            return;

        LockManager.Instance.LockUI(MonthlyCardKey, withUIDepth1: true);
        BillingManager.Instance.RequestMonthlyCard();
    }
}
