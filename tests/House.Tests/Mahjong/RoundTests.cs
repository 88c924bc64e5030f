/*
 * Plays single rounds of mahjong in memory, without a house or a client, to check who may claim a
 * tile, what a claim leads to and how computer players decide. Start builds a round from a written
 * deal, Play makes one move that must be legal, and PlayIdlyUntil passes and discards until
 * something of interest happens. All three leave the round where somebody has an offer to answer
 * or the round is over, so a test can look at the offers straight away.
 */
using House.Mahjong;

namespace House.Tests;

/// <summary>
/// Tiles are numbered by suit and rank: 11 to 19 are 1m to 9m, 22 is 2p, 44 is the north wind and
/// 52 the flower 2f. A written deal gives the hands of East, South, West and North and then the
/// next tiles of the wall, divided by slashes.
/// </summary>
public sealed class RoundTests
{
    // Hands that can use none of the characters.
    private const string Loose = "147p 147s 369p ESWNRGB";
    /// <summary>
    /// Sixteen tiles with four sets and a pair, so that only the run around 23m is open.
    /// </summary>
    private const string WaitsFor1mAnd4m = "23m 123p 456p 123s 456s 99s";
    private const string AlsoWaitsFor1mAnd4m = "23m 234p 567p 234s 567s 88s";

    private Round _round = null!;

    [Fact]
    public void FlowersOfTheDealAreReplacedUntilEveryHandIsFull()
    {
        Start("1f/2f 3f///4f 5m 6m 7m");

        Assert.Equal([17, 16, 16, 16], _round.Hands.Values.Select(hand => hand.Standing.Count));
        // The 1f is replaced by 4f, a flower itself, and that by 5m. South then gets 6m and 7m for
        // its two flowers.
        Assert.Equal([54, 15], _round.Hands[Wind.East].DealtReplacements);
        Assert.Equal([52, 53], _round.Hands[Wind.South].Flowers);
        // Of 144 tiles 16 are never drawn, which leaves 128. Dealing takes 65 and the flowers four
        // more, so 59 remain.
        Assert.Equal(128 - 65 - 4, _round.Wall.Remaining);
    }

    [Fact]
    public void OnlyTheNextPlayerMayChowAndAPongGoesFirst()
    {
        Start("4m/2356m 258p 258s ESWNRG/44m 147p 147s 369p ESWNR/35m 147p 147s 369p ESWNR");
        Play(Wind.East, Move.Discard(14));

        Assert.Equal(
            [(12, 13), (13, 15), (15, 16)],
            Offered(Wind.South, MoveKind.Chow).Select(move => (move.Tile, move.Second)));
        // North's 35m would take the 4m as well, but North does not sit next after East.
        Assert.False(_round.Offers.ContainsKey(Wind.North));

        Play(Wind.South, new Move(MoveKind.Chow, 12, 13));
        // South has answered first, yet its chow is held back until West, whose pong would beat
        // it, has answered too.
        Play(Wind.West, new Move(MoveKind.Pong, 14));

        Assert.Equal(Wind.West, _round.Turn);
        Assert.Empty(_round.Hands[Wind.South].Melds);
        Assert.True(_round.Hands[Wind.East].Discards[0].IsClaimed);
    }

    [Fact]
    public void NobodyIsKeptThinkingAboutAChowThatAKongHasBeaten()
    {
        Start($"4m/2356m 258p 258s ESWNRG/444m 147p 147s 369p ESWN/{Loose}");
        Play(Wind.East, Move.Discard(14));
        Play(Wind.West, new Move(MoveKind.ExposedKong, 14));

        // South never answered, but its offer lapses once the kong is certain. The offer left is
        // West's own, to go on after the kong.
        Assert.Equal([Wind.West], _round.Offers.Keys);
    }

    [Fact]
    public void TheTilesThatWouldCompleteAChowAgainMayNotBeDiscardedAfterIt()
    {
        Start($"4m/1234m 258p 258s ESWNRG/{Loose}/{Loose}");
        Play(Wind.East, Move.Discard(14));
        Play(Wind.South, new Move(MoveKind.Chow, 12, 13));

        // The 2m and 3m of the chow would take 1m as well as 4m, so neither may be thrown now. A
        // refused move leaves the turn with South, as the third try shows.
        Assert.False(_round.TryPlay(Wind.South, Move.Discard(11)));
        Assert.False(_round.TryPlay(Wind.South, Move.Discard(14)));
        Assert.True(_round.TryPlay(Wind.South, Move.Discard(22)));
    }

    [Fact]
    public void AmongWinnersTheNearestAfterTheDiscarderTakesTheTileEvenIfLastToAnswer()
    {
        Start($"1m/11m 147p 147s 369p ESWNR/{WaitsFor1mAnd4m}/{AlsoWaitsFor1mAnd4m}");
        Play(Wind.East, Move.Discard(11));
        Play(Wind.North, Move.Win);

        // North's win puts an end to South's pong, but West sits nearer after East and could still
        // take the tile, so the round waits for West.
        Assert.Equal([Wind.West], _round.Offers.Keys);

        Play(Wind.West, Move.Win);

        Assert.Equal(
            (Wind.West, Wind.East, 11), (_round.Victory!.Winner, _round.Victory.Discarder, _round.Victory.Tile));
        Assert.Contains(new Score(Pattern.FirstTurnDiscard, 8), _round.Victory.Scores);
        Assert.Equal([new Score(Pattern.Dealer, 1)], _round.Victory.DealerScores);
    }

    [Fact]
    public void AKongAddedToAPongCanBeRobbed()
    {
        Start($"4m/44m 147p 147s 369p ESWNR/{WaitsFor1mAnd4m}/{Loose}/9m 9m 9m 4m");
        Play(Wind.East, Move.Discard(14));
        // West could win on this 4m, and must decline before South's pong can go through.
        Play(Wind.West, Move.Pass);
        Play(Wind.South, new Move(MoveKind.Pong, 14));
        Play(Wind.South, Move.Discard(41));
        // West, North and East draw and throw a 9m each, and then South draws the fourth 4m.
        PlayIdlyUntil(() => Offered(Wind.South, MoveKind.AddedKong).Any());

        Play(Wind.South, new Move(MoveKind.AddedKong, 14));
        Play(Wind.West, Move.Win);

        Assert.Equal(Wind.South, _round.Victory!.Discarder);
        Assert.Contains(new Score(Pattern.RobbedKong, 1), _round.Victory.Scores);
        // Neither the winner nor the robbed player is the dealer, so no dealer's tai are due.
        Assert.Empty(_round.Victory.DealerScores);
    }

    [Fact]
    public void AKongDrawsAReplacementPastAnyFlowerAndMayWinOnIt()
    {
        Start("23m 123p 456p 123s 99s 7777m////8f 1m");
        Play(Wind.East, new Move(MoveKind.ConcealedKong, 17));
        Play(Wind.East, Move.Win);

        // The kong draws 8f, which is set aside for 1m, the tile that completes 23m. After the
        // kong the win no longer scores as one on the first turn.
        Assert.Equal(
            [Pattern.ConcealedSelfDrawn, Pattern.ReplacementTile],
            _round.Victory!.Scores.Select(score => score.Pattern));
    }

    [Fact]
    public void ADeclaredHandDiscardsToStayReadyAndThenMayOnlyWin()
    {
        Start($"{WaitsFor1mAnd4m} N/{Loose}/{Loose}/{Loose}/9s 8m 8m 9m 4m");
        Play(Wind.East, Move.Ready);

        Assert.Equal([Move.Discard(44)], _round.Offers[Wind.East].Moves);

        Play(Wind.East, Move.Discard(44));
        PlayIdlyUntil(() => _round.Offers.ContainsKey(Wind.East));

        // South has thrown the nine of bamboo, which east was not allowed to pong.
        Assert.True(_round.Offers[Wind.East].IsForced);
        // The 9m just drawn does not complete the hand, so throwing it again is the only move
        // left.
        Assert.Equal([Move.Discard(19)], _round.Offers[Wind.East].Moves);

        PlayIdlyUntil(() => Offered(Wind.East, MoveKind.Win).Any());
        Play(Wind.East, Move.Win);

        Assert.Contains(new Score(Pattern.DealerReadyAtOnce, 4), _round.Victory!.Scores);
    }

    [Fact]
    public void SevenFlowersRobTheEighth()
    {
        // West's seven flowers are replaced by 1m to 7m. East already holds 17 tiles and only
        // discards, so the 8f falls to South's first draw and West wins with it without making a
        // move.
        Start("//1234567f//1m 2m 3m 4m 5m 6m 7m 8f");
        PlayIdlyUntil(() => _round.IsOver);

        Assert.Equal(
            (Wind.West, Wind.South, 8), (_round.Victory!.Winner, _round.Victory.Discarder, _round.Victory.Tai));
    }

    [Fact]
    public void ARoundWithoutAWinLeavesSixteenTilesAndTheDealerKeepsTheDeal()
    {
        // With two flowers fixed at East and two at South nobody can gather seven, which would win
        // the round even in idle play.
        Start("12f/34f");
        PlayIdlyUntil(() => _round.IsOver);

        Assert.Null(_round.Victory);
        Assert.Equal(16, _round.Wall.AllTiles.Count);
        Assert.Equal(new Deal(Passes: 0, Repeats: 1, HandsPlayed: 1), _round.Deal.After(null));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ComputerPlayersKeepEveryTileAndCoinAndMostlyFindAWin(int seed)
    {
        var random = new Random(seed);
        var advisor = new Advisor();
        var gold = Winds.All.ToDictionary(wind => wind, _ => 5_000L);
        var fullSet = Tiles.FullSet.Order().ToList();
        var deal = default(Deal);
        var draws = 0;
        while (deal.HandsPlayed < 60)
        {
            var round = new Round(deal, Wall.Shuffled(random));
            // Every second hand starts with an exchange of tiles, so that both ways of opening a
            // round are played.
            foreach (var (wind, hand) in round.Hands.Where(_ => deal.HandsPlayed % 2 == 0))
                round.Exchange(wind, advisor.Spare(hand));

            // Hands and wall together must sort into the full set while the round is played, so a
            // lost or doubled tile shows up in the round that caused it.
            advisor.PlayOut(round, () => Assert.True(fullSet.SequenceEqual(
                round.Hands.Values.SelectMany(hand => hand.AllTiles).Concat(round.Wall.AllTiles).Order())));
            foreach (var (wind, change) in round.Victory?.Payments(300, 100, wind => gold[wind]) ?? [])
                gold[wind] += change;

            // Four players began with 5,000 each, and payments may only move coins between them.
            Assert.Equal(20_000, gold.Values.Sum());
            Assert.True(gold.Values.Min() >= 0);
            draws += round.Victory == null ? 1 : 0;
            deal = deal.After(round.Victory);
        }

        Assert.InRange(draws, 0, 15);
        Assert.True(deal.WindRoundsPlayed > Winds.Count);
    }

    /// <summary>
    /// Two sets and a pair are wanted, eight tiles in all. Of 147m 147p E only three can be of use,
    /// one for each group, so five are missing; ESW forms no run and counts as one useful tile.
    /// </summary>
    [Theory]
    [InlineData("123m 456p 99s", 0)]
    [InlineData("13m 456p 99s", 1)]
    [InlineData("9m 1p 456p 99s", 2)]
    [InlineData("ESW 456p 99s", 2)]
    [InlineData("147m 147p E", 5)]
    public void TheMeterCountsTheTilesThatAHandLacks(string standing, int missing) =>
        Assert.Equal(missing, new HandMeter().Missing(Tiles.Count(Tiles.Parse(standing)), sets: 2));

    /// <summary>
    /// In the last hand the 4m would only break up a run that is already complete, so the player
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("44m 123p 456p 123s 99s ESW", MoveKind.Pong)]
    [InlineData("35m 123p 456p 123s 99s ESW", MoveKind.Chow)]
    [InlineData("345m 123p 456p 123s 99s ES", MoveKind.Pass)]
    public void AComputerPlayerClaimsOnlyWhatHelps(string hand, MoveKind expected)
    {
        Start($"4m/{hand}");
        Play(Wind.East, Move.Discard(14));

        Assert.Equal(expected, new Advisor().Choose(_round.ViewOf(Wind.South), _round.Offers[Wind.South]).Kind);
    }

    [Fact]
    public void AComputerPlayerKeepsTheWiderWait()
    {
        Start("134m 123p 456p 123s 456s 99s");

        // Throwing 1m keeps 34m, which waits for 2m and 5m; throwing 4m would keep 13m, which
        // waits for 2m alone.
        Assert.Equal(Move.Discard(11), new Advisor().BestDiscard(_round.ViewOf(Wind.East), _round.Offers[Wind.East]));
    }

    private void Start(string deal)
    {
        var stacked = StackedDeal.Parse(deal);
        Assert.True(stacked.IsPossible);
        // The fixed seed makes the tiles that a deal leaves open the same in every run.
        _round = new Round(default, stacked.ToWall(Wind.East, new Random(1)));
        StepToNextOffer();
    }

    private IEnumerable<Move> Offered(Wind wind, MoveKind kind) =>
        _round.Offers.GetValueOrDefault(wind)?.OfKind(kind) ?? [];

    private void Play(Wind wind, Move move)
    {
        Assert.True(_round.TryPlay(wind, move), $"{wind} may not {move}.");
        StepToNextOffer();
    }

    /// <summary>
    /// Never claims or wins. On a turn it throws the last standing tile, which is the one just
    /// drawn. If the round ends before the condition holds there are no offers left and First
    /// throws, so a test fails instead of looping for ever.
    /// </summary>
    private void PlayIdlyUntil(Func<bool> condition)
    {
        while (!condition())
        {
            var (wind, offer) = _round.Offers.First();
            Play(wind, offer.IsClaim ? Move.Pass : Move.Discard(_round.Hands[wind].Standing[^1]));
        }
    }

    /// <summary>
    /// Steps only while nobody has anything to decide, since an open offer has to be answered
    /// through TryPlay.
    /// </summary>
    private void StepToNextOffer()
    {
        while (_round is { Offers.Count: 0, IsOver: false })
            _round.Step();
    }
}
