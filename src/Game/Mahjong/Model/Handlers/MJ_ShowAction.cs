/*
 * Applies one seat's action to the table and then tells the screens. The type in the message picks
 * a branch, which changes the tile data, or for a win the result fields, before it raises its
 * event, so listeners find the new state. A chow goes through ShowChow, which also works out the
 * tiles barred from the next discard. A pass changes nothing and raises nothing.
 */
using ActionType = Game.Project.Definition.MjDefine.ActionType;

namespace OrvexStack;

/// <summary>What a seat has done with its tiles.</summary>
public partial class MJ_ShowAction
{
    private const string TypeKey = "a";
    private const string TileKey = "c";
    private const string ExtraKey = "p";
    private const uint SuitSpan = 10;

    public override void Invoke(uint wind, string action)
    {
        var data = MjData.Current;
        var tiles = data.TilesData;
        var shown = Json.ParseObject(action);
        var seat = tiles.SeatOf(wind);
        switch ((ActionType)shown.UInt(TypeKey))
        {
            case ActionType.CHOW:
                ShowChow(wind, Tile(), shown.Member(ExtraKey).ToNumbers());
                break;
            case ActionType.PONG:
                tiles.Pong(wind, Tile());
                // After a pong the barred list holds just the claimed tile itself.
                data.Raise(MjEventType.MJ_ShowActionPong, seat, Tile(), new List<uint> { Tile() });
                break;
            case ActionType.EXPOSED_KONG:
                tiles.ExposedKong(wind, Tile());
                data.Raise(MjEventType.MJ_ShowActionExposedKong, seat, Tile());
                break;
            case ActionType.CONCEALED_KONG:
                // The tile may be missing here and then counts as 99, face down; the other
                // branches that need a tile demand it.
                var hidden = shown.UInt(TileKey, MjDefine.NO_CONTENT_TILE_NUM);
                tiles.ConcealedKong(wind, hidden);
                data.Raise(MjEventType.MJ_ShowActionConcealedKong, seat, hidden);
                break;
            case ActionType.READY_HANDS:
                tiles.ReadyHands(wind);
                data.Raise(MjEventType.MJ_ShowActionReadyHands, seat);
                break;
            case ActionType.WIN:
                // The extra key is present only for a win on a discard and holds the discarder's
                // wind. Without it the chucker is 0, which is no seat's id, as those run from 1 to
                // 4.
                var onDiscard = shown.Has(ExtraKey);
                data.GameInfoData.ResultWinner = seat.playerTypeId;
                data.GameInfoData.ResultChucker = onDiscard ? tiles.SeatOf(shown.UInt(ExtraKey)).playerTypeId : 0;
                data.Raise(MjEventType.MJ_ShowActionWin, onDiscard);
                break;
            case ActionType.ADD_KONG:
                tiles.AddKong(wind, Tile());
                data.Raise(MjEventType.MJ_ShowActionAddKong, seat, Tile());
                break;
            case ActionType.DISCARD:
                tiles.Discard(wind, Tile());
                data.Raise(MjEventType.MJ_ShowActionDiscard, seat, Tile());
                break;
            case ActionType.PASS:
                break;
            default:
                DebugTracer.Error(DebugTracer.KEY_ERROR, "Action type is not correct.");
                break;
        }

        // Read on demand, so that actions without a tile, such as a pass, need not send one.
        uint Tile() => shown.Required(TileKey).ToUInt();
    }

    private static void ShowChow(uint wind, uint tile, List<uint> chowTiles)
    {
        // Barred needs two tiles, so a shorter list is refused before any tile moves.
        if (chowTiles.Count < 2)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "chowTiles count({0}) is not correct.", chowTiles.Count);
            return;
        }

        var data = MjData.Current;
        data.TilesData.Chow(wind, tile, chowTiles);
        // Needs the lower tile first. Tiles 13 and 15 bar 14; 13 and 14 bar 12 and 15; 11 and 12
        // bar only 13, since 10 is a multiple of ten and no tile.
        var barred = Barred(chowTiles[0], chowTiles[1]);
        data.Raise(MjEventType.MJ_ShowActionChow, data.TilesData.SeatOf(wind), tile, barred);
    }

    // Whatever completes the same two hand tiles may not be discarded straight after the chow.
    private static List<uint> Barred(uint low, uint high) =>
        high != low + 1 ? [low + 1] : [.. new[] { low - 1, high + 1 }.Where(tile => tile % SuitSpan != 0)];
}
