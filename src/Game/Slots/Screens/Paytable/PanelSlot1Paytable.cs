namespace Game.Gui.Panel;

/// <summary>
/// The first game's pay table: pages that the player turns with the next and previous buttons, the slider showing
/// where they are. The pays are the table's that the house deals by.
/// </summary>
public sealed class PanelSlot1Paytable : PanelBase, IShownPanel
{
    public const string BackButtonSprite_N = "btn_prev_n";
    public const string BackButtonSprite_D = "btn_prev_d";
    public const string NextButtonSprite_N = "btn_next_n";
    public const string NextButtonSprite_D = "btn_next_d";
    private const float Glide = 12;

    [Bind] private Node _pages = null!;
    [Bind] private Slider _slider = null!;
    [Bind] private Button _forwardBtn = null!;
    [Bind] private Button _backwardBtn = null!;
    [Bind] private Button _returnBtn = null!;
    [Bind] private List<Label> _payLabels = [];

    /// <summary>The symbol whose pays each of the pay labels shows, in their order.</summary>
    public int[] PaySymbols { get; set; } = [];

    public float PageWidth { get; set; } = 1000;

    private int PageCount => _pages.Children.Count;

    public void Show()
    {
        if (!IsActive)
            SetActive(true);
    }

    public void Hide()
    {
        if (IsActive)
            SetActive(false);
    }

    /// <summary>The next page; with a single page there is nowhere to go.</summary>
    public void OnForwardBtnClick(Node? button) => Turn(1);

    public void OnBackwardBtnClick(Node? button) => Turn(-1);

    public void OnCloseBtnClick(Node? button) => SceneManager.Instance.CurScene?.CloseCurSubScene();

    protected override void OnPanelEnable()
    {
        ListenClick(_forwardBtn, OnForwardBtnClick);
        ListenClick(_backwardBtn, OnBackwardBtnClick);
        ListenClick(_returnBtn, OnCloseBtnClick);
        _slider.SetQuietly(0);
        _pages.At = Vector2.Zero;
        FillPays();
    }

    protected override void OnPanelUpdate()
    {
        var v = _slider.Value;
        _backwardBtn.NormalSprite = v <= 0 ? BackButtonSprite_D : BackButtonSprite_N;
        _forwardBtn.NormalSprite = v >= 1 ? NextButtonSprite_D : NextButtonSprite_N;
        var goal = new Vector2(-v * Math.Max(PageCount - 1, 0) * PageWidth, 0);
        _pages.At = Vector2.Lerp(_pages.At, goal, Math.Min(1, Clock.UnscaledDelta * Glide));
    }

    /// <summary>Where the slider goes when the player turns so many pages; with one page it stays.</summary>
    public static float Turned(float value, int pageCount, int pages) =>
        pageCount < 2 ? value : Math.Clamp(value + (pages / (float)(pageCount - 1)), 0, 1);

    private void Turn(int pages) => _slider.Value = Turned(_slider.Value, PageCount, pages);

    private void FillPays()
    {
        var rows = DesignTableManager.Instance.GetDesignTable<SlotSymbolDesignTable>()?.Rows
            .Where(row => row.game == (int)GamePlatformEnum.Slot1).ToDictionary(row => row.symbol) ?? [];
        for (var i = 0; i < _payLabels.Count && i < PaySymbols.Length; i++)
        {
            if (!rows.TryGetValue(PaySymbols[i], out var row))
                continue;

            var pays = new[] { (5, row.pay5), (4, row.pay4), (3, row.pay3) }.Where(pay => pay.Item2 > 0)
                .Select(pay => string.Format(CultureInfo.InvariantCulture, "{0}  ×{1:N0}", pay.Item1, pay.Item2));
            _payLabels[i].Text = string.Join("\n", pays);
        }
    }
}
