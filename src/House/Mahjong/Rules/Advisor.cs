namespace House.Mahjong;

/// <summary>
/// Chooses the moves of computer players and of auto-play, and gives beginners their hints. It heads for the nearest
/// ready hand, and knows only what a <see cref="SeatView"/> shows.
/// </summary>
public sealed class Advisor
{
    // A declared hand cannot improve, so it should have a fair chance as it is.
    private const int WaitsWorthDeclaring = 3;
    private const int MostTilesChanged = 3;
    private const int MiddleRank = 5;

    private readonly HandMeter _meter = new();

    public Move Choose(SeatView view, Offer offer)
    {
        if (offer.Allows(Move.Win))
            return Move.Win;

        if (BestMeld(view.Hand, offer) is { } meld)
            return meld;

        if (offer.IsClaim)
            return Move.Pass;

        var discard = BestDiscard(view, offer);
        var isWorthDeclaring = offer.Allows(Move.Ready)
            && offer.Waits.TryGetValue(discard.Tile, out var waits)
            && waits.Sum(tile => view.Unseen[tile]) >= WaitsWorthDeclaring;
        return isWorthDeclaring ? Move.Ready : discard;
    }

    /// <summary>The discard that leaves the hand nearest to a win, with the most tiles that improve it.</summary>
    public Move BestDiscard(SeatView view, Offer offer)
    {
        var sets = SetsToMake(view.Hand.Standing);
        return offer.OfKind(MoveKind.Discard)
            .GroupBy(move => Missing(view.Hand.After(move)))
            .MinBy(equals => equals.Key)!
            .MaxBy(move => (Improving(view.Hand.After(move), sets, view.Unseen), -Promise(move.Tile, view.Hand)));
    }

    /// <summary>The dealt tiles that do least for a hand; none that it needs.</summary>
    public List<int> Spare(Hand hand)
    {
        var counts = Tiles.Count(hand.Standing);
        var sets = SetsToMake(hand.Standing);
        var missing = _meter.Missing(counts, sets);
        List<int> spare = [];
        foreach (var tile in hand.Standing.OrderBy(tile => Promise(tile, hand)))
        {
            counts[tile]--;
            if (spare.Count < MostTilesChanged && _meter.Missing(counts, sets) == missing)
                spare.Add(tile);
            else
                counts[tile]++;
        }

        return spare;
    }

    /// <summary>Plays a round to its end for all four seats.</summary>
    public void PlayOut(Round round, Action? afterEachMove = null)
    {
        while (!round.IsOver)
        {
            if (round.Offers.FirstOrDefault() is (var wind, { } offer))
                round.TryPlay(wind, Choose(round.ViewOf(wind), offer));
            else
                round.Step();

            afterEachMove?.Invoke();
        }
    }

    private static int SetsToMake(List<int> standing) => standing.Count / 3;

    // Company counts most; among loners, honours and the ends of a suit have the fewest ways to find any.
    private static int Promise(int tile, Hand hand)
    {
        if (Tiles.IsHonour(tile))
            return hand.CountOf(tile) * Tiles.SuitSpan;

        var company = hand.Standing.Count(held => Tiles.SuitOf(held) == Tiles.SuitOf(tile) && Math.Abs(held - tile) <= 2);
        return company * Tiles.SuitSpan + MiddleRank - Math.Abs(Tiles.RankOf(tile) - MiddleRank);
    }

    // A chow or pong has to bring the hand nearer. A kong earns a draw, so it only must not set the hand back.
    private Move? BestMeld(Hand hand, Offer offer)
    {
        var missing = Missing(hand.Standing);
        return offer.Moves
            .Where(move => move.Kind != MoveKind.Discard && move.FromHand.Length > 0)
            .Select(move => (Move: move, Gain: missing - Missing(hand.After(move)), IsKong: move.Barred.Length == 0))
            .Where(meld => meld.Gain >= (meld.IsKong ? 0 : 1))
            .OrderByDescending(meld => (meld.Gain, meld.IsKong))
            .Select(meld => (Move?)meld.Move)
            .FirstOrDefault();
    }

    private int Missing(List<int> standing) => _meter.Missing(Tiles.Count(standing), SetsToMake(standing));

    private int Improving(List<int> standing, int sets, IReadOnlyList<int> unseen)
    {
        var counts = Tiles.Count(standing);
        var missing = _meter.Missing(counts, sets);
        var improving = 0;
        foreach (var tile in Tiles.Kinds.Where(tile => unseen[tile] > 0))
        {
            counts[tile]++;
            if (_meter.Missing(counts, sets) < missing)
                improving += unseen[tile];

            counts[tile]--;
        }

        return improving;
    }
}
