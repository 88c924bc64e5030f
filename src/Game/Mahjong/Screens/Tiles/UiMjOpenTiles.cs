using State = Game.Gui.Component.UiMjTile.State;

namespace Game.Gui.Component;

/// <summary>The melds of one seat: three slots each, and one on top for the fourth tile of a kong.</summary>
public sealed class UiMjOpenTiles : Engine.Component
{
    /// <summary>The slots that a meld takes, here and from the hand.</summary>
    public const int MeldWidth = 3;

    /// <summary>The next free fourth-tile slot, which is the number of melds that have been laid.</summary>
    private int _openKong4BeginPos;

    [Bind] public List<UiMjTile> open { get; set; } = [];

    [Bind] public List<UiMjTile> openKong4 { get; set; } = [];

    public void Reset()
    {
        _openKong4BeginPos = 0;
        open.ForEach(slot => slot.Clear());
        openKong4.ForEach(slot => slot.Clear());
    }

    public void Chow(uint tileNum1, uint tileNum2, uint tileNum3) => Lay(State.SLEEP, tileNum1, tileNum2, tileNum3);

    public void Pong(uint tileNum) => Lay(State.SLEEP, tileNum, tileNum, tileNum);

    public void ExposedKong(uint tileNum) => Lay(State.SLEEP, tileNum, tileNum, tileNum)?.Show(State.SLEEP, tileNum);

    /// <summary>Three tiles face down; only the own seat sees the fourth.</summary>
    public void ConcealedKong(uint tileNum)
    {
        var fourth = Lay(State.SLEEP_BACK, tileNum, tileNum, tileNum);
        fourth?.Show(fourth.tilePos == UiMjTile.TilePos.MAIN ? State.SLEEP : State.SLEEP_BACK, tileNum);
    }

    public void AddKong(uint tileNum)
    {
        for (var meld = 0; meld < _openKong4BeginPos; meld++)
        {
            if (open[meld * MeldWidth].CurrentTileNum != tileNum)
                continue;

            openKong4.ElementAtOrDefault(meld)?.Show(State.SLEEP, tileNum);
            return;
        }
    }

    /// <summary>
    /// Rebuilds the row. <paramref name="openKong4Pos"/> gives the meld of each fourth tile, which its number cannot:
    /// a face-down meld has none.
    /// </summary>
    public void SetTilesAtReconnect(
        IReadOnlyList<uint> openNums,
        IReadOnlyList<State> openStates,
        IReadOnlyList<uint> openKong4Nums,
        IReadOnlyList<State> openKong4States,
        IReadOnlyList<int> openKong4Pos)
    {
        Reset();
        var shown = Math.Min(open.Count, openNums.Count);
        _openKong4BeginPos = shown / MeldWidth;
        for (var i = 0; i < shown; i++)
            open[i].Show(openStates[i], openNums[i]);

        for (var i = 0; i < openKong4Pos.Count; i++)
            openKong4.ElementAtOrDefault(openKong4Pos[i])?.Show(openKong4States[i], openKong4Nums[i]);
    }

    /// <summary>Lays three tiles down if there is room, and returns the slot on top of them.</summary>
    private UiMjTile? Lay(State state, params ReadOnlySpan<uint> tileNums)
    {
        var first = _openKong4BeginPos * MeldWidth;
        if (open.Count < first + MeldWidth)
            return null;

        for (var i = 0; i < MeldWidth; i++)
            open[first + i].Show(state, tileNums[i]);

        return openKong4.ElementAtOrDefault(_openKong4BeginPos++);
    }
}
