/*
 * Opens one of the monthly card's views on the shared special popup and holds a UI lock for it.
 * The panel receives UnlockPopup as a callback, which releases the lock that Show takes.
 */
namespace Game.Project.Global.Popup;

/// <summary>Opens the monthly card's three views.</summary>
public sealed class MonthlyCard(SceneGlobal sceneGlobal)
{
    public static void UnlockRequest()
    {
        // Unlocks only while the key is held, so a call without a pending request does nothing.
        if (LockManager.Instance.ContainKey(LockKey.MONTH_CARD_RPC))
            LockManager.Instance.UnlockUI(LockKey.MONTH_CARD_RPC, true);
    }

    public void ShowBuyMonthlyCard() => Show(panel => panel.ShowBuyMonthlyCard(UnlockPopup));

    public void ShowGetMonthlyCard(string msg) => Show(panel => panel.ShowGetMonthlyCard(msg, UnlockPopup));

    public void ShowMonthlyCardInfo() => Show(panel => panel.ShowMonthlyCardInfo(UnlockPopup));

    public void Hide() => sceneGlobal.PanelSpecialPopup?.Hide();

    private static void UnlockPopup() => LockManager.Instance.UnlockUI(LockKey.MONTH_CARD_POPUP, true);

    private void Show(Action<PanelSpecialPopup> open)
    {
        // Without a panel no lock may be taken, as nothing would call UnlockPopup.
        if (sceneGlobal.PanelSpecialPopup is not { } panel)
            return;

        // Opening may end the view that is closing, and with it that view's lock.
        open(panel);
        LockManager.Instance.LockUI(LockKey.MONTH_CARD_POPUP, true);
    }
}
