/*
 * Extends a queued message popup with an upper and a lower gold row. The Set methods write a row
 * and make it visible, and two of them hide the other row as well. A row keeps its last text and
 * visibility until another call changes it. Closing ends in OnPanelDisable, which decides whether
 * FinishedCallback is due.
 */
namespace Game.Gui.Panel;

/// <summary>A message with two rows of gold. The rows belong to the panel, not to a request.</summary>
public sealed class PanelCoinPopup()
    : QueuedPopup(LockKey.COIN_POPUP_TWEEN, LockKey.COIN_MESSAGE_BOX, LockScope.SystemUI | LockScope.UI)
{
    [Bind] private GoldRow _upGold = new();
    [Bind] private GoldRow _downGold = new();

    /// <summary>Runs once, when the panel next closes with no request waiting.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    protected override bool AnswersAtOnce => true;

    public override void Hide()
    {
        // The lock is released before the base class starts to hide the panel, so it does not last
        // through the hiding.
        Unlock();
        base.Hide();
    }

    /// <summary>Shows the player's gold in the upper row, whatever the value given.</summary>
    public void SetNowGold(double iValue) => _upGold.Show(TextId.CoinOwned, PlayerData.Instance.Info.GetMoneyString());

    /// <summary>
    /// The format rounds to a whole number without separators: 1234.6 becomes "1235". The upper row
    /// is left as it was.
    /// </summary>
    public void SetUseGold(double iValue) => _downGold.Show(TextId.CoinCost, $"{iValue:0}");

    public void SetWithoutUpGold(double iValue)
    {
        _downGold.Show(TextId.CoinGained, $"{iValue:0}");
        HideUpGold();
    }

    public void SetWithoutDownGold(double iValue)
    {
        _upGold.Show(TextId.CoinGained, $"{iValue:0}");
        HideDownGold();
    }

    public void ShowUpGold() => _upGold.Root.SetActive(true);

    public void HideUpGold() => _upGold.Root.SetActive(false);

    public void ShowDownGold() => _downGold.Root.SetActive(true);

    public void HideDownGold() => _downGold.Root.SetActive(false);

    protected override void OnChosen(Slot slot)
    {
        if (slot == Slot.Right)
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_COIN_POPUP_RIGHT_BTN);
        else if (slot == Slot.Left)
            TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_COIN_POPUP_LEFT_BTN);
    }

    protected override void OnPanelDisable()
    {
        base.OnPanelDisable();
        // With requests still waiting the callback is kept, and a later close tries again.
        if (Waiting.Count > 0 || FinishedCallback is not { } finished)
            return;

        // Cleared before the call, so the callback runs once and may set a new FinishedCallback
        // without losing it.
        FinishedCallback = null;
        finished();
    }

    private sealed class GoldRow
    {
        [Bind] public Node Root = null!;
        [Bind] public Label Title = null!;
        [Bind] public Label Value = null!;

        /// <summary>
        /// Also activates the row, which undoes an earlier hide.
        /// </summary>
        public void Show(int titleId, string amount)
        {
            (Title.Text, Value.Text) = (DefString.GetString(titleId), amount);
            Root.SetActive(true);
        }
    }
}
