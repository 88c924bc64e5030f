namespace Game.Gui.Panel;

/// <summary>Tells a new player, once and over the product list, what a first deposit brings.</summary>
public sealed class PanelFirstDeposit()
    : PopupPanel(LockKey.FIRST_DEPOSIT_TWEEN, LockKey.FIRST_DEPOSIT, LockScope.UI | LockScope.SystemUI)
{
    public void Show()
    {
        if (!IsActive)
            Open();
    }

    public void OnCloseBtnClick()
    {
        if (!TakeClick())
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_FIRST_DEPOSIT_CLOSE_BTN);
        Hide();
    }
}
