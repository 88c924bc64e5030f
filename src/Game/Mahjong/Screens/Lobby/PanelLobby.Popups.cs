/*
 * Queues the windows that greet the player in the lobby. InitPopup asks which are due and queues
 * them in a fixed order: lucky deposit, bankruptcy guide, evaluation, ranking. The queue moves on
 * only when PopupClosed is dispatched, so a popup that cannot open has to dispatch it itself, as
 * ShowEvaluation does.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelLobby
{
    private static MjLobbyPopupManager Popups => Player.MjLobbyPopupManager;

    private static void InitPopup()
    {
        if (LuckyDeposit.Instance.CheckLuckyDeposit())
            Popups.Enqueue(ShowLuckyDeposit);

        // Asking uses the occasion up, here as in CheckRanking, so neither check may be called
        // without queuing its popup.
        if (CheckBankruptcyGuide() is { } lastTable)
            Popups.Enqueue(() => CheckAndShowBankruptcyGuide(lastTable));

        if (CheckEvaluation())
            Popups.Enqueue(ShowEvaluation);

        if (CheckRanking())
            Popups.Enqueue(ShowRanking);

        Popups.ProcessQueue();
    }

    private static void ShowLuckyDeposit() => LuckyDeposit.Instance.ShowLuckyDeposit();

    private static bool CheckEvaluation() => Player.Evaluation.CheckShow();

    // The popup before this one may report its end while its own sub-scene is still the open one.
    private static void ShowEvaluation()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_MJLOBBY_SHOW_EVALUATION);
        if (SceneManager.Instance.CurScene is { } scene && scene.GetSubScene(SceneNameDefine.SUB_SCENE_EVALUATION) != null)
            scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_EVALUATION, waitPrevious: true);
        else
            Popups.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
    }

    private static void OnPopupClosed(MjLobbyPopupEvent? e)
    {
        Popups.Processing = false;
        Popups.ProcessQueue();
    }

    private static void OnEnterLobby()
    {
        Player.DailyMission.IsNeedToRequestData();
        Player.SystemNotice.Check();
        Player.PrepaidPromotion.Check();
        Player.Evaluation.Check();
        // Entering the lobby often does not repeat the request: with the last one at 100 and a
        // cooldown of 60, nothing is sent up to and including 160.
        if (Clock.Time <= SceneGlobal.DepositCheckTimer + SceneGlobal.DepositCheckCD)
            return;

        BillingManager.Instance.RequestInitDeposit();
        SceneGlobal.DepositCheckTimer = (float)Clock.Time;
    }
}
