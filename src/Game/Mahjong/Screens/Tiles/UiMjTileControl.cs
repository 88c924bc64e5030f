/*
 * Finds the row of tiles that belongs to a seat and resets the table. The Get methods pick among
 * four bound rows through BySeat, and the code for hands, flowers, melds and the opening reaches
 * its rows through them. Landing turns a slot in one row into a target in the frame of a tile from
 * another, for flights between the two. Reset also forgets the drawn flowers still under way, so
 * that their delayed steps do nothing on the cleared table.
 */
namespace Game.Gui.Component;

/// <summary>
/// The tiles of the four seats, and the animations that span two rows. It keeps no game state: the lists are the
/// model's, and delayed steps read them again. A seat outside 1 to 4 selects no row.
/// </summary>
public sealed partial class UiMjTileControl : Engine.Component
{
    /// <summary>
    /// The opening zips its lists with this array, so changing the order would give seats each
    /// other's tiles.
    /// </summary>
    private static readonly Pos[] Seats = [Pos.MAIN, Pos.RIGHT, Pos.OPPOSITE, Pos.LEFT];

    [Bind] private UiMjHandTiles _mainHandTiles = null!;
    [Bind] private UiMjFlowerTiles _mainFlowerTiles = null!;
    [Bind] private UiMjSeaTiles _mainSeaTiles = null!;
    [Bind] private UiMjOpenTiles _mainOpenTiles = null!;
    [Bind] private UiMjHandTiles _oppositeHandTiles = null!;
    [Bind] private UiMjFlowerTiles _oppositeFlowerTiles = null!;
    [Bind] private UiMjSeaTiles _oppositeSeaTiles = null!;
    [Bind] private UiMjOpenTiles _oppositeOpenTiles = null!;
    [Bind] private UiMjHandTiles _leftHandTiles = null!;
    [Bind] private UiMjFlowerTiles _leftFlowerTiles = null!;
    [Bind] private UiMjSeaTiles _leftSeaTiles = null!;
    [Bind] private UiMjOpenTiles _leftOpenTiles = null!;
    [Bind] private UiMjHandTiles _rightHandTiles = null!;
    [Bind] private UiMjFlowerTiles _rightFlowerTiles = null!;
    [Bind] private UiMjSeaTiles _rightSeaTiles = null!;
    [Bind] private UiMjOpenTiles _rightOpenTiles = null!;
    [Bind] private UiMjListenTile _uiMjListenTile = null!;
    /// <summary>
    /// The time ranges are in seconds, as Wait.Seconds takes them. This one is the pause after each
    /// handful of the deal.
    /// </summary>
    [Bind] private float _dealEachTimeRange = 0.1f;
    [Bind] private float _sortTimeRange = 0.5f;
    [Bind] private float _removeFlowerTimeRange = 0.5f;
    [Bind] private float _fillFlowerTimeRange = 0.5f;
    [Bind] private float _waitingActionTileTimeRange = 0.1f;
    /// <summary>
    /// How long a drawn flower stays in the drawn tile's slot before it flies to its row.
    /// </summary>
    [Bind] private float _takeFlowerTileShowTimeRange = 0.4f;

    /// <summary>
    /// Set by the first Reset and not cleared again; OnStart reads it to decide whether the table
    /// still needs wiping.
    /// </summary>
    private bool _wasReset;

    /// <summary>The seats, as the player sees them.</summary>
    public enum Pos
    {
        /// <summary>
        /// The numbers start at 1, so an unset Pos, which is 0, names no seat.
        /// </summary>
        MAIN = 1,
        RIGHT = 2,
        OPPOSITE = 3,
        LEFT = 4,
    }

    public UiMjListenTile ListenTile => _uiMjListenTile;

    /// <summary>
    /// The action runs later, when the table may have changed, so it must check its own premises,
    /// as TakeFlowerTile does by comparing the entry in _drawnFlowers.
    /// </summary>
    public static IEnumerator WaitForSecondToDo(float second, Action? action)
    {
        yield return Wait.Seconds(second);
        action?.Invoke();
    }

    /// <summary>
    /// The rows go in as main, right, opposite, left. They share a type, so a swapped pair would
    /// still compile.
    /// </summary>
    public UiMjHandTiles? GetHandTiles(Pos pos) =>
        BySeat(pos, _mainHandTiles, _rightHandTiles, _oppositeHandTiles, _leftHandTiles);

    public UiMjFlowerTiles? GetFlowerTiles(Pos pos) =>
        BySeat(pos, _mainFlowerTiles, _rightFlowerTiles, _oppositeFlowerTiles, _leftFlowerTiles);

    public UiMjSeaTiles? GetSeaTiles(Pos pos) =>
        BySeat(pos, _mainSeaTiles, _rightSeaTiles, _oppositeSeaTiles, _leftSeaTiles);

    public UiMjOpenTiles? GetOpenTiles(Pos pos) =>
        BySeat(pos, _mainOpenTiles, _rightOpenTiles, _oppositeOpenTiles, _leftOpenTiles);

    public void Reset()
    {
        _wasReset = true;
        foreach (var pos in Seats)
        {
            ResetHandTiles(pos);
            ResetFlowerTiles(pos);
            ResetSeaTiles(pos);
            ResetDiscard(pos);
            ResetOpenTiles(pos);
        }

        // There is one ready-hand tile, used for the main seat only, so it is reset outside the
        // loop.
        _uiMjListenTile.Reset();
    }

    public void ResetHandTiles(Pos pos)
    {
        // Without its entry, a flower that is waiting or in flight no longer lands: the delayed
        // step finds no match, and LandDrawnFlower returns early.
        _drawnFlowers.Remove(pos);
        GetHandTiles(pos)?.AllReset();
    }

    public void ResetFlowerTiles(Pos pos) => GetFlowerTiles(pos)?.AllReset();

    public void ResetSeaTiles(Pos pos) => GetSeaTiles(pos)?.AllReset();

    public void ResetOpenTiles(Pos pos) => GetOpenTiles(pos)?.Reset();

    public void ResetDiscard(Pos pos) => GetHandTiles(pos)?.ResetDiscard();

    public void ResetTakeTile(Pos pos) => GetHandTiles(pos)?.ResetTakeTile();

    protected override void OnStart()
    {
        // A table that is rebuilt in the frame in which it appears must not be wiped again.
        if (!_wasReset)
            Reset();
    }

    /// <summary>
    /// Gives null for a value outside the enum, which callers pass over with a null check or "?.".
    /// </summary>
    private static T? BySeat<T>(Pos pos, T main, T right, T opposite, T left) where T : class => pos switch
    {
        Pos.MAIN => main,
        Pos.RIGHT => right,
        Pos.OPPOSITE => opposite,
        Pos.LEFT => left,
        _ => null,
    };

    /// <summary>Where and how large <paramref name="tile"/> is when it has flown to <paramref name="slot"/>.</summary>
    private static (Vector2 Position, Vector2 Scale) Landing(UiMjTile tile, UiMjTile slot) =>
        (tile.ToLocal(slot.Node.WorldPosition), slot.Node.Scale.AsVector2());
}
