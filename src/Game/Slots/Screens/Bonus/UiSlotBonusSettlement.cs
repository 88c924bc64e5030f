namespace Game.Gui.Component;

/// <summary>
/// The result card of a bonus game: the levels or the line won, the prize and where it comes from. Its button, or 5 s
/// unless the auto spin waits for the player, closes the game.
/// </summary>
public sealed class UiSlotBonusSettlement : UiSlotBonusCard
{
    [Bind] private Node _win = null!;
    [Bind] private Node _lose = null!;
    [Bind] private Label _roundLabel = null!;
    [Bind] private Label _bonusLabel = null!;
    [Bind] private Label _bonusSourceLabel = null!;
    [Bind] private Label _bonus = null!;

    public bool IsSuccess { get; set; }

    public string RoundText { get; set; } = "";

    public string BonusText { get; set; } = "";

    public string BonusSourceText { get; set; } = "";

    public int Bonus { get; set; }

    public void Show()
    {
        _win.SetActive(IsSuccess);
        _lose.SetActive(!IsSuccess);
        _roundLabel.Text = RoundText;
        _bonusLabel.Text = BonusText;
        _bonusSourceLabel.Text = BonusSourceText;
        _bonus.Text = Bonus.ToString("N0", CultureInfo.InvariantCulture);
        Open(waits: PanelSlot1Play.CallLuaQuickSpinPanelIsSpicalStop());
    }

    public void Reset()
    {
        IsSuccess = false;
        RoundText = BonusText = BonusSourceText = "";
        _win.SetActive(false);
        _lose.SetActive(false);
        Close();
    }

    protected override void OnCreate()
    {
        Reset();
    }
}
