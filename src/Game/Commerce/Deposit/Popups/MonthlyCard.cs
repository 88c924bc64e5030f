namespace Game.Project.Global.Popup;

/// <summary>Opens the monthly card's three views.</summary>
public sealed class MonthlyCard(SceneGlobal sceneGlobal)
{
    /// <summary>Held while billing prepares or sells the card, and while its reward is claimed.</summary>
    public const string RequestLock = "MonthCardRPC";

    private const string PopupLock = "MonthCardPopup";

    public static void UnlockRequest()
    {
        if (LockManager.Instance.ContainKey(RequestLock))
            LockManager.Instance.UnlockUI(RequestLock, true);
    }

    public void ShowBuyMonthlyCard() => Show(panel => panel.ShowBuyMonthlyCard(UnlockPopup));

    public void ShowGetMonthlyCard(string msg) => Show(panel => panel.ShowGetMonthlyCard(msg, UnlockPopup));

    public void ShowMonthlyCardInfo() => Show(panel => panel.ShowMonthlyCardInfo(UnlockPopup));

    public void Hide() => sceneGlobal.PanelSpecialPopup?.Hide();

    private static void UnlockPopup() => LockManager.Instance.UnlockUI(PopupLock, true);

    private void Show(Action<PanelSpecialPopup> open)
    {
        if (sceneGlobal.PanelSpecialPopup is not { } panel)
            return;

        // Opening may end the view that is closing, and with it that view's lock.
        open(panel);
        LockManager.Instance.LockUI(PopupLock, true);
    }
}
