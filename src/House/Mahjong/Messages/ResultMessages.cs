/*
 * Writes the calls for the end of a round, from the winning move to the open hands, scores and
 * gains, and for the final result of a game. The methods only build the calls, so order and
 * receivers are up to the caller. Where a victory may be null, that means a draw.
 */
using static House.Mahjong.TableJson;

namespace House.Mahjong;

/// <summary>The messages that end a round and a game.</summary>
internal static partial class ResultMessages
{
    private const string Nothing = "{}";

    /// <summary>
    /// The number is the first element of a seat's entry in the final result, so the values are
    /// part of the message format.
    /// </summary>
    private enum Finish
    {
        Present = 1,
        Away = 2,
        Broke = 3,
    }

    public static Rpc Win(Victory victory)
    {
        var action = new JsonObject { [MoveKey] = (uint)MoveKind.Win, [TileKey] = victory.Tile };
        // A self-drawn win has no discarder, and the member is then left out.
        if (victory.Discarder is { } discarder)
            action[DiscarderKey] = (int)discarder;

        return ClientCalls.MJ_ShowAction((uint)victory.Winner, action.ToJsonString());
    }

    public static Rpc Hands(Round round)
    {
        var outcome = round.Victory switch
        {
            null => Outcome.Draw,
            { Discarder: null } => Outcome.SelfDrawn,
            _ => Outcome.OnDiscard,
        };
        var hands = Map(Winds.All, wind => (int)wind, wind => Reveal(round, wind));
        return ClientCalls.MJ_RoundOver((uint)outcome, hands.ToJsonString(), 0, Nothing);
    }

    public static Rpc Scores(Victory? victory)
    {
        // After a draw both lists are still present, as empty objects.
        var lists = new JsonObject { [BasicKey] = Items(victory?.Scores), [DealerKey] = Items(victory?.DealerScores) };
        return ClientCalls.MJ_RoundScore(lists.ToJsonString());
    }

    // A point is worth one gold.
    public static Rpc Gains(Dictionary<Wind, long> changes) => ClientCalls.MJ_RoundChangePoint(
        Map(changes, change => (int)change.Key, change => new JsonArray(change.Value, change.Value)).ToJsonString(),
        Nothing);

    public static Rpc Final(List<Seat> seats, int tableId, bool mayPlayAgain)
    {
        var result = Map(
            seats, seat => (int)seat.Wind, seat => new JsonArray((int)FinishOf(seat), seat.TotalGain, seat.TotalGain, 0));
        // Stands among the seats' entries under a key of its own, so that key must differ from the
        // wind numbers.
        result[SignUpAgainKey] = new JsonArray(tableId, mayPlayAgain ? 1 : 0);
        return ClientCalls.MJ_GameOverAndFinalResult(result.ToJsonString());
    }

    private static Finish FinishOf(Seat seat)
    {
        // Checked first, so an empty purse outranks being present or away, for computer players
        // too.
        if (seat.Player.Gold == 0)
            return Finish.Broke;

        return seat.IsComputer || seat.IsWatching ? Finish.Present : Finish.Away;
    }

    private static JsonObject Items(IEnumerable<Score>? scores) =>
        Map(scores ?? [], score => (int)score.Pattern, score => score.Tai);

    private static JsonObject Reveal(Round round, Wind wind)
    {
        var hand = round.Hands[wind];
        // Concealed melds are numbered from 1, and the first tile stands for the whole meld.
        var kongs = hand.Melds.Where(meld => meld.IsConcealed).Index();
        var seat = new JsonObject
        {
            [HandKey] = List(hand.Standing.Order()),
            [ConcealedKongsKey] = Map(kongs, kong => kong.Index + 1, kong => new JsonArray(kong.Item.Tiles[0])),
        };
        if (round.Victory is { } victory && victory.Winner == wind)
            seat[WinningTileKey] = victory.Tile;

        return seat;
    }
}
