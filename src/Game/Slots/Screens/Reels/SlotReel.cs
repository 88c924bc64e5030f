namespace Game.Gui.Component;

/// <summary>
/// One reel of a slot machine: a column of symbol sprites that scrolls downwards while it spins, and lands on the
/// symbols it is given with a short bounce. The sprites below it are its cells, top first; those beyond the visible
/// rows carry the symbols that scroll in. It moves in its own frame hook and allocates nothing while it turns.
/// </summary>
public sealed class SlotReel : Engine.Component
{
    private const float Bounce = 0.18f;
    private const float BounceSeconds = 0.16f;

    private readonly List<Sprite> _cells = [];
    private int[] _landing = [];
    private Action? _stopped;
    private float _offset;
    private float _bounceTime = -1;
    private int _toLand;
    private int _drawn;

    // The sprite names of the symbols, made once: a reel changes a dozen sprites a second while it turns.
    private string[] _sharp = [];
    private string[] _blurred = [];

    /// <summary>The sprite name of a symbol is this followed by its number.</summary>
    public string SymbolPrefix { get; set; } = "";

    /// <summary>What a symbol looks like while it flies past.</summary>
    public string BlurSuffix { get; set; } = "_blur";

    /// <summary>The symbols that scroll past, in the order of the strip.</summary>
    public int[] Strip { get; set; } = [];

    public float CellHeight { get; set; } = 100;

    /// <summary>Visible rows; the cells beyond them wait above.</summary>
    public int Rows { get; set; } = 3;

    /// <summary>Cells a second.</summary>
    public float Speed { get; set; } = 22;

    public bool IsSpinning { get; private set; }

    public bool IsStopping => _toLand > 0 || _bounceTime >= 0;

    /// <summary>The symbols shown, top first.</summary>
    public int[] Shown { get; private set; } = [];

    /// <summary>Starts turning; it turns until told where to stop.</summary>
    public void Spin()
    {
        if (_cells.Count == 0)
            Collect();

        IsSpinning = true;
        _toLand = 0;
        _bounceTime = -1;
        _stopped = null;
    }

    /// <summary>Lands on these symbols, top first, after the cells that are already on their way; then reports.</summary>
    public void Stop(int[] symbols, Action? stopped)
    {
        if (_cells.Count == 0)
            Collect();

        _landing = symbols;
        _stopped = stopped;
        if (!IsSpinning)
        {
            Show(symbols);
            Report();
            return;
        }

        // The landing symbols scroll in bottom first, with one more cell to wait above them.
        if (_toLand == 0)
            _toLand = _cells.Count;
    }

    /// <summary>The sprite of a visible row at rest, from the top.</summary>
    public Sprite? CellAt(int row)
    {
        if (_cells.Count == 0)
            Collect();

        var index = row + _cells.Count - Rows;
        return row >= 0 && row < Rows && index < _cells.Count ? _cells[index] : null;
    }

    /// <summary>Shows these symbols at rest, top first.</summary>
    public void Show(int[] symbols)
    {
        if (_cells.Count == 0)
            Collect();

        IsSpinning = false;
        _toLand = 0;
        _offset = 0;
        Shown = symbols;
        var waiting = _cells.Count - Rows;
        for (var index = 0; index < _cells.Count; index++)
        {
            var row = index - waiting;
            _cells[index].SpriteName = row >= 0 && row < symbols.Length ? SymbolName(symbols[row]) : SymbolName(NextSymbol());
            _cells[index].Node.At = new Vector2(0, Top(index));
        }
    }

    protected override void OnCreate()
    {
        if (_cells.Count == 0)
            Collect();
    }

    protected override void OnFrame()
    {
        if (_bounceTime >= 0)
        {
            Settle();
            return;
        }

        if (!IsSpinning)
            return;

        _offset += Speed * CellHeight * Clock.Delta;
        while (_offset >= CellHeight && IsSpinning)
        {
            _offset -= CellHeight;
            Advance();
        }

        Place(_offset);
    }

    private void Collect()
    {
        _cells.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Get<Sprite>() is { } sprite)
                _cells.Add(sprite);
        }
    }

    // The cells move down by one: the bottom one goes to the top with the next symbol.
    private void Advance()
    {
        var last = _cells[^1];
        _cells.RemoveAt(_cells.Count - 1);
        _cells.Insert(0, last);
        if (_toLand > 0)
        {
            _toLand--;
            var row = _toLand - 1;
            last.SpriteName = row >= 0 && row < _landing.Length ? SymbolName(_landing[row]) : SymbolName(NextSymbol());
            if (_toLand == 0)
            {
                IsSpinning = false;
                _offset = 0;
                _bounceTime = 0;
                Shown = _landing;
            }
        }
        else
        {
            last.SpriteName = BlurredName(NextSymbol());
        }
    }

    private void Settle()
    {
        _bounceTime += Clock.Delta;
        var progress = Math.Min(_bounceTime / BounceSeconds, 1);
        Place(-Bounce * CellHeight * MathF.Sin(progress * MathF.PI));
        if (progress < 1)
            return;

        _bounceTime = -1;
        Place(0);
        Report();
    }

    private void Report()
    {
        var stopped = _stopped;
        _stopped = null;
        stopped?.Invoke();
    }

    private void Place(float offset)
    {
        for (var row = 0; row < _cells.Count; row++)
            _cells[row].Node.At = new Vector2(0, Top(row) - offset);
    }

    // The first cells wait above the visible rows, which are centred on the reel.
    private float Top(int index) => (((Rows - 1) / 2f) - index + (_cells.Count - Rows)) * CellHeight;

    private int NextSymbol()
    {
        if (Strip.Length == 0)
            return 1;

        _drawn = (_drawn + 1) % Strip.Length;
        return Strip[_drawn];
    }

    private string SymbolName(int symbol) => Named(symbol, ref _sharp, "");

    private string BlurredName(int symbol) => Named(symbol, ref _blurred, BlurSuffix);

    private string Named(int symbol, ref string[] names, string suffix)
    {
        if (symbol < 0)
            return SymbolPrefix + symbol + suffix;

        if (symbol >= names.Length)
            Array.Resize(ref names, symbol + 1);

        return names[symbol] ??= SymbolPrefix + symbol.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
