namespace Game.Gui.Panel;

/// <summary>
/// The second game's pay table: a row of pages in a scroll view, turned by the forward and backward buttons, with a
/// slider that shows where they are. The pays are the tables' that the house deals by.
/// </summary>
public sealed class PanelSlot2Paytable : PanelBase, IShownPanel
{
    /// <summary>A slider this close to an end stands at that end's page.</summary>
    private const float Edge = 0.001f;

    [Bind] private ScrollView? _scrollView;
    [Bind] private Slider? _slider;
    [Bind] private Button _forwardBtn = null!;
    [Bind] private Button _backwardBtn = null!;
    [Bind] private Button _returnBtn = null!;
    [Bind] private List<Label> _payLabels = [];

    /// <summary>The symbol whose pay each pay label shows, in their order.</summary>
    public int[] PaySymbols { get; set; } = [];

    /// <summary>The special case whose pay each of the labels after them shows.</summary>
    public int[] PaySpecials { get; set; } = [];

    private int Pages => _scrollView?.Node.Children.FirstOrDefault()?.Children.Count ?? 0;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void UIEventListenerEnabled(bool enabled)
    {
        foreach (var button in new[] { _forwardBtn, _backwardBtn, _returnBtn })
            button.Clicked.Clear();

        if (!enabled)
            return;

        _forwardBtn.Clicked.Set(() => Step(1));
        _backwardBtn.Clicked.Set(() => Step(-1));
        _returnBtn.Clicked.Set(() => SceneManager.Instance.CurScene?.CloseCurSubScene());
    }

    protected override void OnPanelEnable()
    {
        if (_scrollView != null)
        {
            _scrollView.ResetPosition();
            _slider?.SetQuietly(0);
        }

        UIEventListenerEnabled(true);
        ShowEnds(_slider?.Value ?? 0);
        FillPays();
    }

    protected override void OnPanelDisable() => UIEventListenerEnabled(false);

    protected override void OnPanelUpdate()
    {
        if (_scrollView == null || _slider == null)
            return;

        _scrollView.SetDragAmount(_slider.Value, 0, false);
        ShowEnds(_slider.Value);
    }

    // At the first and the last page the way on is shut, and its button looks it.
    private void ShowEnds(float at)
    {
        _backwardBtn.Enabled = Pages > 1 && at > Edge;
        _forwardBtn.Enabled = Pages > 1 && at < 1 - Edge;
    }

    // One page a press: with P pages the slider moves by 1 / (P - 1).
    private void Step(int direction)
    {
        if (_slider == null || _scrollView == null || Pages < 2)
            return;

        _slider.Value = Math.Clamp(_slider.Value + (direction / (float)(Pages - 1)), 0, 1);
    }

    private void FillPays()
    {
        var game = (int)GamePlatformEnum.Slot2;
        var symbols = DesignTableManager.Instance.GetDesignTable<SlotSymbolDesignTable>()?.Rows
            .Where(row => row.game == game).ToDictionary(row => row.symbol) ?? [];
        var specials = DesignTableManager.Instance.GetDesignTable<SlotPatternDesignTable>()?.Rows
            .Where(row => row.game == game && row.reward_case == (int)Slot2Data.RewardCase.Normal)
            .ToDictionary(row => row.sp_case) ?? [];
        var texts = PaySymbols.Select(symbol => symbols.GetValueOrDefault(symbol) is { } row ? Pays(row.pay3, row.pay4) : "")
            .Concat(PaySpecials.Select(special => specials.GetValueOrDefault(special) is { } row
                ? string.Format(CultureInfo.InvariantCulture, "×{0:N0}", row.multiple)
                : ""));
        foreach (var (label, text) in _payLabels.Zip(texts))
            label.Text = text;
    }

    // A line symbol pays for three on a line; a fruit of the stall for three, and four or more, anywhere.
    private static string Pays(int pay3, int pay4) => pay4 > 0
        ? string.Format(CultureInfo.InvariantCulture, "3  ×{0:N0}\n4+ ×{1:N0}", pay3, pay4)
        : pay3 > 0 ? string.Format(CultureInfo.InvariantCulture, "×{0:N0}", pay3) : "";
}
