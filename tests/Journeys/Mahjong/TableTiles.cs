/*
 * Turns a table into text, a line per seat, once from what the screen draws and once from the
 * house's hands, so that the two can be compared as strings. Both routes end in the same
 * formatting method, and a rule about what is shown or hidden has to be kept in both. The
 * extension methods on Player build on this or on the table control to wait for a discard turn, a
 * snapshot or matching tiles.
 */
using Game.Gui.Component;
using Game.Project.Player;
using House.Mahjong;
using Widgets;
using Pos = Game.Gui.Component.UiMjTileControl.Pos;

namespace Journeys.Mahjong;

/// <summary>Reads the tiles off the screen, and holds them against the house's.</summary>
public static class TableTiles
{
    /// <summary>
    /// Stands for a tile whose face the player may not see. Both sides use it, so hidden tiles are
    /// compared by their number alone.
    /// </summary>
    private const uint Hidden = 99;
    private const double AnimationSeconds = 3;

    /// <summary>
    /// Looked up anew at each use, as the control comes and goes with the table; null means there
    /// is none.
    /// </summary>
    private static UiMjTileControl? Control => World.Find<UiMjTileControl>();

    /// <summary>The own tile of this number, for a click or a drag.</summary>
    public static Target OwnTile(this Player _, uint tileNum) => new(
        $"the own tile {tileNum}",
        node =>
            node.Parent?.Get<UiMjTile>() is { tilePos: UiMjTile.TilePos.MAIN, tileType: UiMjTile.TileType.HAND } tile
            && tile.stand == node
            && tile.CurrentTileNum == tileNum);

    /// <summary>Waits until the own hand takes a discard.</summary>
    public static void AwaitDiscardTurn(this Player player, double within = 60) =>
        player.WaitUntil(
            () => Control?.GetHandTiles(Pos.MAIN)?.TouchActive == true, "the hand takes a discard", within);

    /// <summary>Waits for the snapshot that follows a mishap; the time offline can be too short to be seen.</summary>
    public static void AwaitRebuild(this Player player, Action mishap)
    {
        bool hasCome = false;
        Action<MjEvent> listener = _ => hasCome = true;
        // The listener must be in place before the mishap, or a snapshot that comes at once would
        // be missed.
        MjData.Current.Event.AddListener(MjEventType.MJ_Reconstruct, listener);
        mishap();
        player.WaitUntil(() => hasCome, "a snapshot has come");
        MjData.Current.Event.RemoveListener(MjEventType.MJ_Reconstruct, listener);
        player.Wait(1);
    }

    /// <summary>
    /// Waits until every seat shows the hand, melds, flowers and discards that the house holds for it.
    /// </summary>
    public static void ExpectTilesOfHouse(this Player player, Rig rig, double within = AnimationSeconds)
    {
        // The limit counts the rig's time, which moves on as the loop steps. Tiles that match
        // already cost no step.
        var deadline = rig.Time.GetUtcNow().AddSeconds(within);
        while (OnScreen() != AtHouse(rig) && rig.Time.GetUtcNow() < deadline)
            rig.Step();

        // Split into lines so that a failure points to the seat that differs.
        Assert.Equal(AtHouse(rig).Split('\n'), OnScreen().Split('\n'));
    }

    /// <summary>What the four seats show, a line for each.</summary>
    public static string OnScreen() => Control is { } control
        ? string.Join('\n', Enum.GetValues<Pos>().Select(pos => Describe(control, pos)))
        : "no table";

    private static string AtHouse(Rig rig) => rig.OnHouse((house, player) =>
    {
        // Differs from OnScreen's "no table" on purpose of the comparison: a table missing on both
        // sides must not pass as a match.
        if (house.Get<MahjongFeature>().TableOf(player) is not { } table)
            return "not seated";

        var own = table.WindOf(player);
        // Pairs the screen positions with the winds, own seat first. This holds as long as
        // Others() lists the seats in the order of the Pos values.
        var seats = Enum.GetValues<Pos>().Zip(own.Others().Prepend(own));
        return string.Join('\n', seats.Select(seat => Describe(seat.First, table.Round.Hands[seat.Second])));
    });

    /// <summary>
    /// Applies the screen's rules to the house's hand. Other seats' standing tiles are hidden. A
    /// concealed meld is hidden whole for them, while the player's own shows its fourth tile: a
    /// concealed kong of 11 reads 99 99 99 11, and 99 99 99 99 at another seat.
    /// </summary>
    private static string Describe(Pos pos, Hand hand) => Describe(
        pos,
        hand.Standing.Select(tile => pos == Pos.MAIN ? (uint)tile : Hidden),
        hand.Melds.Select(meld => meld.Tiles.Select((tile, index) =>
            meld.IsConcealed && (pos != Pos.MAIN || index < UiMjOpenTiles.MeldWidth) ? Hidden : (uint)tile)),
        hand.Flowers.Select(tile => (uint)tile),
        hand.Discards.Select(discard => (uint)discard.Tile));

    private static string Describe(UiMjTileControl control, Pos pos)
    {
        var row = control.GetHandTiles(pos)!;
        var melds = control.GetOpenTiles(pos)!;
        // The drawn tile has a slot of its own but belongs to the hand. Other seats count as
        // hidden even when their tiles lie face up, to match the house's side.
        var standing = Faces(row.hand.Append(row.takeTile)).Select(tile => pos == Pos.MAIN ? tile : Hidden).ToList();
        // This slot holds one more tile of the own hand outside the row; 0 means it is empty.
        if (pos == Pos.MAIN && control.ListenTile.CurrentTileNum is not 0 and var waiting)
            standing.Add(waiting);

        return Describe(
            pos,
            standing,
            melds.open.Chunk(UiMjOpenTiles.MeldWidth)
                .Zip(melds.openKong4, (three, fourth) => Faces(three.Append(fourth)))
                .Where(meld => meld.Any()),
            Faces(control.GetFlowerTiles(pos)!.flower),
            Faces(control.GetSeaTiles(pos)!.sea.Append(row.discardTile)));
    }

    /// <summary>
    /// Standing tiles and flowers are sorted, so their arrangement does not count: 41 11 12 reads
    /// 11 12 41. Melds and discards keep their order, which must agree.
    /// </summary>
    private static string Describe(
        Pos pos,
        IEnumerable<uint> standing,
        IEnumerable<IEnumerable<uint>> melds,
        IEnumerable<uint> flowers,
        IEnumerable<uint> discards) =>
        $"{pos}: hand {Join(standing.Order())}; melds {string.Join(", ", melds.Select(Join))}; "
        + $"flowers {Join(flowers.Order())}; discards {Join(discards)}";

    private static string Join(IEnumerable<uint> tiles) => string.Join(' ', tiles);

    /// <summary>The faces of those slots that are really drawn.</summary>
    private static IEnumerable<uint> Faces(IEnumerable<UiMjTile> slots) => slots
        .Where(slot => slot.Node.GetInChildren<Sprite>() is { Alpha: > 0, Node.ActiveInTree: true })
        .Select(slot => slot.CurrentState == UiMjTile.State.SLEEP_BACK ? Hidden : slot.CurrentTileNum);
}
