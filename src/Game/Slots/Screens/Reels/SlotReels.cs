namespace Game.Gui.Component;

/// <summary>
/// The reel area of a slot game: its <see cref="SlotReel"/>s, as the game's reel script drives them, and the joker that
/// may land on it. A cell is reel count × row + reel.
/// </summary>
public sealed class SlotReels : Engine.Component
{
    private readonly List<SlotReel> _reels = [];

    public int ReelCount => Reels.Count;

    /// <summary>The game whose strips the reels show while they turn.</summary>
    public int Game { get; set; } = (int)GamePlatformEnum.Slot1;

    private List<SlotReel> Reels
    {
        get
        {
            if (_reels.Count == 0)
                _reels.AddRange(Node.GetAllInChildren<SlotReel>());

            return _reels;
        }
    }

    /// <summary>Each reel turns past the strip that the house deals from, and starts at rest on a stretch of it.</summary>
    protected override void OnCreate()
    {
        var strips = DesignTableManager.Instance.GetDesignTable<SlotReelDesignTable>()?.Rows
            .Where(row => row.game == Game).ToDictionary(row => row.reel, row => row.strip) ?? [];
        for (var index = 0; index < Reels.Count; index++)
        {
            var reel = Reels[index];
            if (strips.TryGetValue(index + 1, out var strip))
                reel.Strip = [.. strip.Split(',').Select(symbol => int.Parse(symbol, CultureInfo.InvariantCulture))];

            var rest = Enumerable.Range(index * reel.Rows, reel.Rows);
            reel.Show([.. rest.Select(at => reel.Strip.Length == 0 ? 1 : reel.Strip[at % reel.Strip.Length])]);
        }
    }

    /// <summary>The piece that lands on a cell, where the game has one.</summary>
    public SlotJoker? Joker => Node.GetInChildren<SlotJoker>(includeInactive: true);

    /// <summary>The sprite that shows a cell's symbol at rest.</summary>
    public Sprite? CellSprite(int cell) => Reels[cell % ReelCount].CellAt(cell / ReelCount);

    /// <summary>Shows another symbol in a cell at rest.</summary>
    public void SetCell(int cell, int symbol)
    {
        var reel = Reels[cell % ReelCount];
        var shown = (int[])reel.Shown.Clone();
        var row = cell / ReelCount;
        if (row < shown.Length)
            shown[row] = symbol;

        reel.Show(shown);
    }

    /// <summary>Where a cell's middle is, in the world.</summary>
    public Vector3 CellPosition(int cell)
    {
        var reel = Reels[cell % ReelCount];
        var row = cell / ReelCount;
        var y = (((reel.Rows - 1) / 2f) - row) * reel.CellHeight;
        return reel.Node.ToWorld(new Vector3(0, y, 0));
    }

    public void Spin(int reel) => Reels[reel].Spin();

    /// <summary>Lands a reel on its three symbols, top first.</summary>
    public void Stop(int reel, int top, int middle, int bottom, Action stopped) =>
        Reels[reel].Stop([top, middle, bottom], stopped);

    /// <summary>Every reel stops at once where it is.</summary>
    public void Halt()
    {
        foreach (var reel in Reels)
            reel.Show(reel.Shown);
    }
}
