namespace Game.Gui.Panel;

/// <summary>What the four item popups share. One that is open ignores a second request: there is no queue.</summary>
public abstract class ItemPopupPanel(
    string tweenKey, string lockKey, LockScope locks = LockScope.SystemUI | LockScope.UI)
    : PopupPanel(tweenKey, lockKey, locks)
{
    private const int AmountMargin = 132;
    private const int AmountDigitWidth = 31;

    /// <summary>For an owner that waits for the popup: runs once, when the panel is next hidden.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    /// <summary>Writes an amount and fits its ribbon to it.</summary>
    internal static void ShowAmount(Label label, Sprite ribbon, uint amount)
    {
        label.Text = $"{amount}";
        ribbon.Width = AmountDigitWidth * label.Text.Length + AmountMargin;
    }

    /// <summary>Opens the popup unless it is open. One that is closing ends its close first.</summary>
    protected bool TryOpen()
    {
        FinishClosingNow();
        if (IsActive)
            return false;

        Open();
        return true;
    }

    /// <summary>The click of a button that ends the popup.</summary>
    protected void Answer(Action? callback)
    {
        if (!TakeClick())
            return;

        if (callback is not null)
            Journal.Guard(callback);

        Hide();
    }

    protected override void OnPanelDisable()
    {
        base.OnPanelDisable();
        var finished = FinishedCallback;
        FinishedCallback = null;
        finished?.Invoke();
    }
}
