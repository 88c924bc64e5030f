/*
 * Builds the JSON from which a returning client restores a round. Lists made by ByWind follow the
 * order of Winds.All, so an entry's position tells whose it is. Only the viewer's standing tiles
 * are listed; the other hands appear as sizes, and their concealed melds without tiles.
 */
using static House.Mahjong.TableJson;

namespace House.Mahjong;

/// <summary>A round as one player may see it, for a client that has come back.</summary>
internal static partial class Snapshot
{
    public static JsonObject Of(Round round, Wind viewer)
    {
        var own = round.Hands[viewer];
        // A tile just drawn is the last in Standing and must stay last: of 17 tiles after a draw,
        // the first 16 are sorted and the drawn one follows.
        var inOrder = own.Standing.Count - (round.Turn == viewer && round.HasDrawn ? 1 : 0);

        // The client applies the members in this order, and marks claimed discards among those that it has.
        var snapshot = new JsonObject
        {
            [OwnHand] = List(own.Standing.Take(inOrder).Order().Concat(own.Standing.Skip(inOrder))),
            [Melds] = ByWind(hand => List(hand.Melds.Select(meld => Describe(meld, hand == own)))),
            [Flowers] = ByWind(hand => List(hand.Flowers)),
            [Discards] = ByWind(hand => List(hand.Discards.Select(discard => discard.Tile))),
            [ClaimedDiscards] = ByWind(ClaimedPlaces),
            [HandSizes] = ByWind(hand => hand.Standing.Count),
            [ReadyHands] = ByWind(hand => hand.IsReady),
            [Dealer] = new JsonArray((int)round.Deal.Prevailing, (int)round.Deal.Dealer, round.Deal.Repeats),
            [Turn] = (int)round.Turn,
            [Remaining] = round.Wall.Remaining,
        };
        if (round.LastDiscarder is { } discarder)
            snapshot[LastDiscarder] = (int)discarder;

        return snapshot;

        JsonArray ByWind(Func<Hand, JsonNode> describe) => List(Winds.All.Select(wind => describe(round.Hands[wind])));
    }

    /// <summary>
    /// Places count from 1, so claimed first and third discards give [1, 3].
    /// </summary>
    private static JsonArray ClaimedPlaces(Hand hand) =>
        List(hand.Discards.Index().Where(discard => discard.Item.IsClaimed).Select(discard => discard.Index + 1));

    private static JsonArray Describe(Meld meld, bool isOwn)
    {
        // A chow lists all its tiles, other melds just one, and another player's concealed meld
        // none.
        var shown = meld.Kind == MoveKind.Chow ? meld.Tiles : meld.Tiles.Take(meld.IsConcealed && !isOwn ? 0 : 1);
        return new JsonArray((int)meld.Kind, List(shown));
    }
}
