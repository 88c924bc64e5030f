namespace House.Mahjong;

/// <summary>
/// One hand of sixteen-tile mahjong, from the deal to a win or a draw. It knows no time and no messages: while it has
/// <see cref="Offers"/> it waits for <see cref="TryPlay"/>, and otherwise for <see cref="Step"/>.
/// </summary>
public sealed partial class Round
{
    private readonly Dictionary<Wind, Hand> _hands = Winds.All.ToDictionary(wind => wind, _ => new Hand());
    private readonly Dictionary<Wind, Offer> _offers = [];
    private readonly IRoundWatcher? _watcher;
    private Phase _phase;
    private bool _isReplacing;

    public Round(Deal deal, Wall wall, IRoundWatcher? watcher = null)
    {
        Deal = deal;
        Wall = wall;
        Turn = deal.Dealer;
        _watcher = watcher;
        DealTiles();
    }

    private enum Phase
    {
        Dealt,
        Drawing,
        Turn,
        Claims,
        Over,
    }

    public Deal Deal { get; }

    public Wall Wall { get; }

    public IReadOnlyDictionary<Wind, Hand> Hands => _hands;

    /// <summary>Who has a decision to make.</summary>
    public IReadOnlyDictionary<Wind, Offer> Offers => _offers;

    public Wind Turn { get; private set; }

    public Wind? LastDiscarder { get; private set; }

    /// <summary>Whether the last standing tile of the player whose turn it is has just been drawn.</summary>
    public bool HasDrawn { get; private set; } = true;

    /// <summary>Whether the next step draws a tile in place of a flower or for a kong.</summary>
    public bool IsReplacing => _phase == Phase.Drawing && _isReplacing;

    public bool IsOver => _phase == Phase.Over;

    /// <summary>Null until somebody wins, and after a draw.</summary>
    public Victory? Victory { get; private set; }

    /// <summary>Whether this is a player's first turn, with nothing melded by anybody.</summary>
    public bool IsFirstTurn(Wind wind) =>
        _hands[wind].Discards.Count == 0 && _hands.Values.All(hand => hand.Melds.Count == 0);

    public SeatView ViewOf(Wind wind)
    {
        var own = _hands[wind];
        var ownKongs = own.Melds.Where(meld => meld.IsConcealed).SelectMany(meld => meld.Tiles);
        var seen = Tiles.Count([.. own.Standing, .. ownKongs, .. _hands.Values.SelectMany(hand => hand.FaceUp)]);
        return new SeatView(own, Array.ConvertAll(seen, count => Tiles.Copies - count));
    }

    /// <summary>Trades standing tiles for others from the wall, before the first turn.</summary>
    public List<int> Exchange(Wind wind, IReadOnlyList<int> given)
    {
        var standing = _hands[wind].Standing;
        if (_phase != Phase.Dealt || !given.All(standing.Remove))
            throw new InvalidOperationException("Only dealt tiles can be changed, and only before the first turn.");

        var received = given.Select(Wall.Exchange).ToList();
        standing.AddRange(received);
        return received;
    }

    /// <summary>Does what needs nobody's decision: the first turn, a draw, or the end of the claims.</summary>
    public void Step()
    {
        if (_offers.Count > 0 || IsOver)
            throw new InvalidOperationException("The round is waiting for a move, or is over.");

        switch (_phase)
        {
            case Phase.Dealt:
                PassTurn(Turn);
                if (!TryRobFlower())
                    OfferTurn();

                break;
            case Phase.Drawing:
                Draw();
                break;
            default:
                SettleClaims();
                break;
        }
    }

    /// <summary>Makes a move. One that was not offered changes nothing and gives false.</summary>
    public bool TryPlay(Wind wind, Move move)
    {
        if (!_offers.TryGetValue(wind, out var offer) || !offer.Allows(move))
            return false;

        _offers.Remove(wind);
        if (offer.IsClaim)
            NoteClaim(wind, move);
        else
            PlayTurn(offer, move);

        return true;
    }

    private void DealTiles()
    {
        var hands = Turn.Others().Prepend(Turn).Select(wind => _hands[wind]).ToList();
        foreach (var hand in hands)
        {
            while (hand.Dealt.Count < (hand == hands[0] ? Hand.Size + 1 : Hand.Size))
                hand.Dealt.Add(DrawInto(hand));
        }

        foreach (var hand in hands)
        {
            while (hand.Standing.Count < hand.Dealt.Count)
                hand.DealtReplacements.Add(DrawInto(hand));
        }
    }

    private int DrawInto(Hand hand)
    {
        var tile = Wall.Draw();
        hand.Take(tile);
        return tile;
    }

    private void PassTurn(Wind wind)
    {
        Turn = wind;
        _isReplacing = false;
        _watcher?.TurnPassed(wind);
    }

    private void Draw()
    {
        if (Wall.Remaining == 0)
        {
            _phase = Phase.Over;
            return;
        }

        var tile = DrawInto(_hands[Turn]);
        HasDrawn = !Tiles.IsFlower(tile);
        _watcher?.Drew(Turn, tile);
        if (HasDrawn)
            OfferTurn();
        else if (!TryRobFlower())
            AwaitReplacement();
    }

    private void AwaitReplacement()
    {
        _phase = Phase.Drawing;
        _isReplacing = true;
    }

    // Seven flowers in one hand win against whoever holds the eighth.
    private bool TryRobFlower()
    {
        var byFlowers = Winds.All.OrderByDescending(wind => _hands[wind].Flowers.Count).ToList();
        if (_hands[byFlowers[0]].Flowers.Count != Tiles.Flowers.Count - 1 || _hands[byFlowers[1]].Flowers is not [var last])
            return false;

        Win(byFlowers[0], byFlowers[1], last, Circumstances.None);
        return true;
    }

    private void Win(Wind winner, Wind? discarder, int tile, Circumstances how)
    {
        var hand = _hands[winner];
        var dealer = Deal.Dealer;
        (Circumstances Flag, bool Holds)[] facts =
        [
            (Circumstances.Dealer, winner == dealer),
            (Circumstances.Ready, hand.IsReady),
            (Circumstances.ReadyAtOnce, hand.WasReadyAtOnce),
            (Circumstances.LastTile, Wall.Remaining == 0),
            (Circumstances.FirstTurn, IsFirstTurn(winner)),
        ];
        var standing = discarder == null ? hand.Standing[..^1] : hand.Standing;
        var scores = Scoring.Of(new WinningHand(standing, tile, winner, Deal.Prevailing)
        {
            Melds = hand.Melds,
            Flowers = hand.Flowers,
            Circumstances = facts.Where(fact => fact.Holds).Aggregate(how, (all, fact) => all | fact.Flag),
        });
        var involvesDealer = winner == dealer || (discarder ?? dealer) == dealer;
        var dealerScores = involvesDealer ? Scoring.ForDealer(Deal.Repeats) : [];
        Victory = new Victory(winner, discarder, dealer, tile, scores, dealerScores);
        _phase = Phase.Over;
    }
}
