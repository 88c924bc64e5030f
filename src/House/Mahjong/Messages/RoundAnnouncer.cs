/*
 * Turns the events of a round into client calls, building them seat by seat because the acting
 * seat may see more than the others. What the others must not learn is replaced by Hidden or left
 * out of the JSON.
 */
namespace House.Mahjong;

/// <summary>Tells the seats what happens in a round. Drawn tiles and concealed kongs go to their owner only.</summary>
internal sealed partial class RoundAnnouncer(List<Seat> seats) : IRoundWatcher
{
    private const uint Hidden = 0;

    public void TurnPassed(Wind wind) => seats.ForEach(seat => seat.Send(ClientCalls.MJ_WhosTurn((uint)wind)));

    /// <summary>
    /// A flower is shown to all seats; any other tile reaches the other seats as 0.
    /// </summary>
    public void Drew(Wind wind, int tile) => seats.ForEach(seat => seat.Send(Tiles.IsFlower(tile)
        ? ClientCalls.MJ_GetBonus((uint)wind, (uint)tile)
        : ClientCalls.MJ_DealOne((uint)wind, seat.Wind == wind ? (uint)tile : Hidden)));

    public void Moved(Wind wind, Move move, int tile)
    {
        foreach (var seat in seats)
        {
            var isOwn = seat.Wind == wind;
            // The declaring player gets this acknowledgement before the action itself.
            if (isOwn && move == Move.Ready)
                seat.Send(ClientCalls.MJ_AskPlayAck(ReadyAccepted));

            var action = new JsonObject { [MoveKey] = (uint)move.Kind };
            if (move != Move.Ready && (isOwn || move.Kind != MoveKind.ConcealedKong))
                action[TileKey] = tile;

            if (move.Kind == MoveKind.Chow)
                action[FromHandKey] = TableJson.List(move.FromHand);

            seat.Send(ClientCalls.MJ_ShowAction((uint)wind, action.ToJsonString()));
        }
    }
}
