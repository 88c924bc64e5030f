/*
 * Offers the seat on turn its moves and carries out the one it picks. OfferTurn builds the offer;
 * PlayTurn ends the round on a win, narrows the offer to discards after a pass or a ready call,
 * and hands the rest to Lay. From there a concealed kong waits for its replacement tile, and any
 * other tile goes to the other seats as a claim.
 */
namespace House.Mahjong;

/// <summary>The choices of the player whose turn it is.</summary>
public sealed partial class Round
{
    private void OfferTurn(params int[] barred)
    {
        var hand = _hands[Turn];
        List<Move> choices = [];
        // A seat that has just claimed has not drawn, so it can neither win nor make a kong before
        // it discards.
        if (HasDrawn && (hand.Flowers.Count == Tiles.Flowers.Count || Reading.IsComplete(hand.Standing)))
            choices.Add(Move.Win);

        if (HasDrawn && !hand.IsReady && Wall.Remaining > 0)
            choices.AddRange(OwnKongs(hand));

        // A ready hand may throw only its newest tile, the last one standing. Otherwise Except
        // also removes duplicates, which ReadyDiscards needs for its keys.
        var tiles = hand.IsReady ? [hand.Standing[^1]] : hand.Standing.Except(barred).Order().ToList();
        var waits = hand.IsReady ? [] : ReadyDiscards(hand, tiles);
        if (waits.Count > 0)
            choices.Add(Move.Ready);

        // Pass is there only beside another choice, and Offer.HasMenu relies on that.
        if (choices.Count > 0)
            choices.Add(Move.Pass);

        _phase = Phase.Turn;
        _offers[Turn] = new Offer([.. choices, .. tiles.Select(Move.Discard)])
        {
            Waits = waits,
            IsForced = hand.IsReady && choices.Count == 0,
        };
    }

    private static IEnumerable<Move> OwnKongs(Hand hand)
    {
        foreach (var tile in hand.Standing.Distinct().Order())
        {
            if (hand.CountOf(tile) == Tiles.Copies)
                yield return new Move(MoveKind.ConcealedKong, tile);
            else if (PongOf(hand, tile) >= 0)
                yield return new Move(MoveKind.AddedKong, tile);
        }
    }

    private static int PongOf(Hand hand, int tile) =>
        hand.Melds.FindIndex(meld => meld.Kind == MoveKind.Pong && meld.Tiles[0] == tile);

    /// <summary>
    /// Maps each discard to its waits, leaving out those that would not make the hand ready.
    /// </summary>
    private static Dictionary<int, List<int>> ReadyDiscards(Hand hand, List<int> tiles) => tiles
        .Select(tile => (Tile: tile, Waits: Reading.WaitsOf(hand.After(Move.Discard(tile)))))
        .Where(discard => discard.Waits.Count > 0)
        .ToDictionary();

    private void PlayTurn(Offer offer, Move move)
    {
        var hand = _hands[Turn];
        switch (move.Kind)
        {
            case MoveKind.Win:
                var how = Circumstances.SelfDrawn | (_isReplacing ? Circumstances.Replacement : Circumstances.None);
                Win(Turn, null, hand.Standing[^1], how);
                return;
            case MoveKind.Pass:
                // Passing gives up the menu but not the turn: the same seat is asked again, now
                // only for a discard.
                _offers[Turn] = new Offer([.. offer.OfKind(MoveKind.Discard)]) { IsForced = hand.IsReady };
                return;
            case MoveKind.Ready:
                hand.IsReady = true;
                // This is read before the discard is laid, while the seat's first turn still
                // counts as such.
                hand.WasReadyAtOnce = IsFirstTurn(Turn);
                // Only discards that leave a wait remain, so the declared hand is truly ready.
                _offers[Turn] = new Offer([.. offer.Waits.Keys.Select(Move.Discard)]) { Waits = offer.Waits };
                break;
            default:
                Lay(hand, move);
                break;
        }

        _watcher?.Moved(Turn, move, move.Tile);
    }

    private void Lay(Hand hand, Move move)
    {
        hand.Give(move);
        HasDrawn = false;
        if (move.Kind == MoveKind.ConcealedKong)
        {
            // Returning here skips OfferClaims, so a concealed kong cannot be robbed.
            hand.Melds.Add(new Meld(move.Kind, move.FromHand));
            AwaitReplacement();
            return;
        }

        if (move.Kind == MoveKind.AddedKong)
        {
            // The pong becomes a kong in its old place before the others answer; its replacement
            // is awaited only if nobody robs it.
            hand.Melds[PongOf(hand, move.Tile)] = new Meld(move.Kind, [.. Enumerable.Repeat(move.Tile, Tiles.Copies)]);
        }
        else
        {
            hand.Discards.Add(new Discard(move.Tile));
            LastDiscarder = Turn;
        }

        OfferClaims(move);
    }
}
