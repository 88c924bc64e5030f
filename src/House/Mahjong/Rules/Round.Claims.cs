/*
 * Lets the other seats answer a laid tile and carries out the strongest answer. OfferClaims fills
 * the offers, NoteClaim keeps the best claim so far and withdraws offers that cannot beat it, and
 * SettleClaims turns the result into a win, a meld or the next draw. The laid move stays in
 * _claimable throughout, since its kind decides whether a win robs a kong.
 */
namespace House.Mahjong;

/// <summary>What the others may do with a discard, or with a tile that is added to a pong.</summary>
public sealed partial class Round
{
    private Move _claimable;
    private (Wind Wind, Move Move)? _bestClaim;

    private bool IsRobbing => _claimable.Kind == MoveKind.AddedKong;

    private void OfferClaims(Move claimable)
    {
        _phase = Phase.Claims;
        // This must be set before ClaimsOf runs, which reads IsRobbing from it.
        _claimable = claimable;
        _bestClaim = null;
        foreach (var wind in Turn.Others())
        {
            if (ClaimsOf(wind, claimable.Tile) is { Count: > 0 } claims)
                _offers[wind] = new Offer([.. claims, Move.Pass]) { ClaimedTile = claimable.Tile };
        }
    }

    private List<Move> ClaimsOf(Wind wind, int tile)
    {
        var hand = _hands[wind];
        List<Move> claims = Reading.IsComplete([.. hand.Standing, tile]) ? [Move.Win] : [];
        // A tile added to a pong can only be won, a ready hand may not change, and an empty wall
        // ends all melding.
        if (IsRobbing || hand.IsReady || Wall.Remaining == 0)
            return claims;

        List<Move> melds = [new(MoveKind.Pong, tile), new(MoveKind.ExposedKong, tile)];
        if (wind == Turn.Next() && Tiles.IsNumbered(tile))
        {
            // For tile 15 the pairs are 13 and 14, 14 and 16, 16 and 17. CanMeld drops those that
            // the hand lacks.
            melds.Add(new Move(MoveKind.Chow, tile - 2, tile - 1));
            melds.Add(new Move(MoveKind.Chow, tile - 1, tile + 1));
            melds.Add(new Move(MoveKind.Chow, tile + 1, tile + 2));
        }

        claims.AddRange(melds.Where(meld => CanMeld(hand, meld)));
        return claims;
    }

    // The hand must hold the tiles, and keep one that it may discard.
    private static bool CanMeld(Hand hand, Move meld)
    {
        // After skips tiles that are not there, so a missing one shows in the count: a pong with
        // one copy among 16 tiles leaves 15, not 14.
        var left = hand.After(meld);
        return left.Count == hand.Standing.Count - meld.FromHand.Length && left.Except(meld.Barred).Any();
    }

    private void NoteClaim(Wind wind, Move move)
    {
        if (move == Move.Pass || !BeatsBestClaim(wind, move))
            return;

        _bestClaim = (wind, move);
        foreach (var (other, offer) in _offers.ToList())
        {
            // Passing ranks last and never keeps an offer alive. Once a pong is noted, a seat that
            // could only chow is dropped, while one that could win is still asked.
            if (!offer.Moves.Any(claim => BeatsBestClaim(other, claim)))
                _offers.Remove(other);
        }
    }

    private bool BeatsBestClaim(Wind wind, Move move) =>
        _bestClaim is not { } best || Precedence(wind, move).CompareTo(Precedence(best.Wind, best.Move)) < 0;

    // Lowest first: a win, a pong or kong, a chow; among equals the nearest after the discarder.
    private (int Kind, int Distance) Precedence(Wind wind, Move move)
    {
        // The kind is compared before the distance: a pong from the farthest seat, (1, 2), beats a
        // chow from the nearest, (2, 0).
        var kind = move.Kind switch
        {
            MoveKind.Win => 0,
            MoveKind.Pong or MoveKind.ExposedKong => 1,
            MoveKind.Chow => 2,
            _ => 3,
        };
        return (kind, Array.IndexOf(Turn.Others(), wind));
    }

    private void SettleClaims()
    {
        if (_bestClaim is var (wind, move))
        {
            if (move == Move.Win)
                Win(wind, Turn, _claimable.Tile, IsRobbing ? Circumstances.RobbedKong : Circumstances.None);
            else
                Claim(wind, move, _claimable.Tile);

            return;
        }

        // After an unrobbed kong the turn stays where it is, for the replacement tile.
        if (IsRobbing)
            AwaitReplacement();
        else if (Wall.Remaining > 0)
            PassTurn(Turn.Next());

        Draw();
    }

    private void Claim(Wind wind, Move move, int tile)
    {
        var hand = _hands[wind];
        // Turn is still the discarder here, so this has to come before PassTurn.
        _hands[Turn].Discards[^1] = new Discard(tile, IsClaimed: true);
        hand.Give(move);
        // The claimed tile goes second: 3 and 4 claiming 5 are stored as 3, 5, 4.
        hand.Melds.Add(new Meld(move.Kind, [move.Tile, tile, .. move.FromHand[1..]]));
        _watcher?.Moved(wind, move, tile);
        PassTurn(wind);
        if (move.Kind == MoveKind.ExposedKong)
            AwaitReplacement();
        else
            OfferTurn(move.Barred);
    }
}
