/*
 * Builds the call that offers a player their moves, as JSON whose names are the numbers of the
 * move kinds. For chooses between the menu and the plain discard, and wraps the result together
 * with a suggestion when there is a hint. Describe gives each kind its own shape of value, with
 * Chows for the one that needs several tiles per choice.
 */
using static House.Mahjong.TableJson;

namespace House.Mahjong;

/// <summary>Writes an offer, keyed by the kinds of move. A client opens either its menu or its hand, never both.</summary>
internal static partial class OfferMessage
{
    public static Rpc For(Offer offer, Move? hint)
    {
        var actions = offer.HasMenu
            ? Describe(offer, offer.Moves.Where(move => move.Kind != MoveKind.Discard))
            : new JsonObject { [$"{MoveKind.Discard:D}"] = true };
        var message = hint is { } move
            ? new JsonObject { [ActionsKey] = actions, [DirectiveKey] = Suggest(offer, move) }
            : actions;
        return ClientCalls.MJ_Action(message.ToJsonString());
    }

    private static JsonObject Suggest(Offer offer, Move hint)
    {
        // The menu leaves discards out, so a hint to discard is suggested as a pass there.
        if (offer.HasMenu)
            return Describe(offer, [hint.Kind == MoveKind.Discard ? Move.Pass : hint]);

        // Straight after a declaration, the client takes its hint from the ready hands.
        var suggestion = Describe(offer, [hint]);
        if (offer.Waits.TryGetValue(hint.Tile, out var waits))
            suggestion[$"{MoveKind.Ready:D}"] = new JsonObject { [$"{hint.Tile}"] = List(waits) };

        return suggestion;
    }

    private static JsonObject Describe(Offer offer, IEnumerable<Move> moves) =>
        Map(moves.GroupBy(move => move.Kind), kind => (int)kind.Key, kind => kind.Key switch
        {
            MoveKind.Win or MoveKind.Pass => true,
            MoveKind.Ready => Map(offer.Waits, discard => discard.Key, discard => List(discard.Value)),
            MoveKind.Chow => Chows(offer.ClaimedTile, kind),
            _ => List(kind.Select(move => move.Tile)),
        });

    private static JsonObject Chows(int claimed, IEnumerable<Move> moves)
    {
        // Choices are numbered from 1 and list only the tiles from the hand; the claimed tile,
        // common to them all, is written once beside them.
        var chows = Map(moves.Index(), chow => chow.Index + 1, chow => List(chow.Item.FromHand));
        chows[ChowsKey] = claimed;
        return chows;
    }
}
