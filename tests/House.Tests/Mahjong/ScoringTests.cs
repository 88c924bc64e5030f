/*
 * Checks what a finished hand is worth and what the losers pay for it. Read turns a line of text
 * into a WinningHand, Scoring.Of lists the patterns found in it, and Text writes them out in
 * order, so each expectation fixes names, tai and sequence alike. The later tests build a Victory
 * directly, with 2 tai of its own and the dealer's 5, to follow those numbers into payments and
 * the settlement.
 */
using House.Mahjong;
using static House.Mahjong.Circumstances;

namespace House.Tests;

/// <summary>
/// Several rows differ in one detail that decides a pattern: AllChows is lost by drawing the tile
/// oneself, by holding a flower, by a pair of winds or by waiting for a single tile. A triplet
/// finished by a discard is not concealed, so 55s with a claimed 5s counts only when self-drawn; in
/// 55567s the claimed 5s can finish 567s instead, and 555s stays concealed. Where tiles can be read
/// in two ways the better one counts: 111222333m is three triplets, not three chows. Greater
/// patterns replace lesser ones, as BigFourWinds does the single winds.
/// </summary>
public sealed class ScoringTests
{
    // South wins under the east wind. A hand is "standing / winning tile / melds / flowers";
    // a meld in brackets is concealed.
    [Theory]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m", None, "")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,567m", None, "AllChows 2")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,567m", SelfDrawn, "SelfDrawn 1")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,567m / 1f", None, "")]
    [InlineData("23m 456p 789s NN / 1m / 123s,567m", None, "")]
    [InlineData("13m 456p 789s 99p / 2m / 123s,567m", None, "SingleWait 1")]
    [InlineData("12m 456p 789s 99p / 3m / 123s,567m", None, "SingleWait 1")]
    [InlineData("23m 456p 789s 99p 123s 567m / 4m", None, "AllChows 2, Concealed 1")]
    [InlineData("23m 456p 789s 99p 123s / 4m / (5555s)", SelfDrawn | Replacement, "ConcealedSelfDrawn 3, ReplacementTile 1")]
    [InlineData("23m 456p 99p / 1m / EEE,SSS,RRR", None, "EastWind 1, SouthWind 1, RedDragon 1")]
    [InlineData("23m 456p 99p / 1m / WWW,GGG,BBBB", None, "GreenDragon 1, WhiteDragon 1")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m / 236f", None, "OwnFlower 2")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m / 12346f", None, "FlowerSet 2, OwnFlower 1")]
    [InlineData("9p / 9p / 123s,555m,456p,789s,234m", None, "AllMelded 2")]
    [InlineData("9p / 9p / 123s,555m,456p,789s,234m", SelfDrawn, "SelfDrawn 1, AllMeldedSelfDrawn 1")]
    [InlineData("111m 333p 55s 99p / 5s / 123s,567m", None, "")]
    [InlineData("111m 333p 55s 99p / 5s / 123s,567m", SelfDrawn, "ThreeConcealedTriplets 2, SelfDrawn 1")]
    [InlineData("111m 333p 55567s 99p / 5s / 123s", None, "ThreeConcealedTriplets 2")]
    [InlineData("111m 333p 555s 99p NN / N / (7777m)", None, "FourConcealedTriplets 5, AllTriplets 4, Concealed 1")]
    [InlineData("111m 333p 555s 777m 99p NN / N", SelfDrawn, "FiveConcealedTriplets 8, ConcealedSelfDrawn 3")]
    [InlineData("111222333m 99p NN / N / 555s", None, "AllTriplets 4, ThreeConcealedTriplets 2")]
    [InlineData("23m 456m 789m NN / 1m / 123m,WWW", None, "HalfFlush 4")]
    [InlineData("23s 456s 88s / 1s / 123s,555s,999s", None, "FullFlush 8")]
    [InlineData("23m 456p BB / 1m / RRR,GGG,789s", None, "LittleThreeDragons 4")]
    [InlineData("23m 456p 99s / 1m / RRR,GGG,BBB", None, "BigThreeDragons 8")]
    [InlineData("23m 456p NN / 1m / EEE,SSS,WWW", None, "LittleFourWinds 8")]
    [InlineData("23m 99p / 1m / EEE,SSS,WWW,NNN", None, "BigFourWinds 16")]
    [InlineData("WW NN / W / EEE,RRR,GGG,BBB", None, "AllHonours 16, BigThreeDragons 8, EastWind 1")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m", Ready | RobbedKong, "Ready 1, RobbedKong 1")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m", LastTile, "LastDiscard 1")]
    [InlineData("23m 456p 789s 99p / 1m / 123s,555m", LastTile | SelfDrawn, "SelfDrawn 1, LastDraw 1")]
    [InlineData("23m 456p 789s 99p 123s 777m / 1m", Ready | ReadyAtOnce, "ReadyAtOnce 4, Concealed 1")]
    [InlineData("23m 456p 789s 99p 123s 777m / 1m", FirstTurn, "FirstTurnDiscard 8")]
    [InlineData("23m 456p 789s 99p 123s 777m / 1m", FirstTurn | SelfDrawn, "FirstDraw 16")]
    [InlineData("13m 456p 789s 99p 123s 777m / 2m", FirstTurn | SelfDrawn | Dealer, "DealtWin 24")]
    [InlineData("147m 147p 147s ESWNRGB / 9m / / 12345678f", SelfDrawn, "EightFlowers 8")]
    [InlineData("147m 147p 147s ESWNRGB / 8f / / 1234567f", None, "SevenFlowersRobbing 8")]
    public void AHandScoresWhatAPlayerCounts(string hand, Circumstances how, string expected) =>
        Assert.Equal(expected, Text(Scoring.Of(Read(hand, Wind.South) with { Circumstances = how })));

    /// <summary>
    /// Seat and prevailing wind are both east here, and the two tai come as one pattern instead of
    /// two.
    /// </summary>
    [Fact]
    public void ASeatWindThatAlsoPrevailsCountsTwice() =>
        Assert.Equal("DoubleEast 2", Text(Scoring.Of(Read("23m 456p 789s 99p / 1m / 123s,EEE", Wind.East))));

    // A hand of 2 tai at 300 + 100; the dealer, east, has repeated twice and so adds 5 tai.
    [Theory]
    [InlineData(Wind.South, Wind.West, 9_000, new long[] { 0, 500, -500, 0 })]
    [InlineData(Wind.South, Wind.East, 9_000, new long[] { -1_000, 1_000, 0, 0 })]
    [InlineData(Wind.South, null, 9_000, new long[] { -1_000, 2_000, -500, -500 })]
    [InlineData(Wind.East, null, 9_000, new long[] { 3_000, -1_000, -1_000, -1_000 })]
    [InlineData(Wind.South, null, 700, new long[] { -700, 1_700, -500, -500 })]
    public void LosersPayTheBetAndTheirTaiAsFarAsTheyCan(Wind winner, Wind? discarder, long held, long[] expected)
    {
        // The discarder pays 300 + 2 × 100 = 500, or 300 + 7 × 100 = 1,000 if the dealer. On a
        // self-drawn win all three pay, so South gets 1,000 + 500 + 500. A dealer holding only 700
        // pays just that, and South gets 1,700. The dealer's tai are passed in for each row, so
        // Payments itself must leave them out between two other players.
        var victory = new Victory(winner, discarder, Wind.East, 11, [new(Pattern.AllChows, 2)], Scoring.ForDealer(2));

        // The values come in seat order: East, South, West, North.
        Assert.Equal(expected, victory.Payments(300, 100, _ => held).Values);
    }

    // The same hand; the dealer's 5 tai show where the settlement lists them, as the client does.
    [Theory]
    [InlineData(Wind.South, Wind.West, 2)]
    [InlineData(Wind.South, Wind.East, 7)]
    [InlineData(Wind.East, Wind.South, 7)]
    [InlineData(Wind.East, null, 7)]
    [InlineData(Wind.South, null, 2)]
    public void TheWinnerIsShownTheDealersTaiWhereTheyArePaidInTheOpen(Wind winner, Wind? discarder, int expected)
    {
        // Without a discarder everybody pays, the dealer included.
        var involvesDealer = winner == Wind.East || discarder is Wind.East or null;
        var victory = new Victory(
            winner, discarder, Wind.East, 11, [new(Pattern.AllChows, 2)], involvesDealer ? Scoring.ForDealer(2) : []);

        // When South draws the tile itself only East owes the extra 5, so South is shown 2
        // although the dealer's scores are there.
        Assert.Equal(expected, victory.TaiShownToWinner);
    }

    /// <summary>
    /// The id is 80 plus the repeats and stops at 90, while the tai go on growing by two a repeat:
    /// 12 repeats give id 90 with 24 tai.
    /// </summary>
    [Theory]
    [InlineData(1, 81, 2)]
    [InlineData(10, 90, 20)]
    [InlineData(12, 90, 24)]
    public void ALongRunOfTheDealerKeepsToTheIdsThatExist(int repeats, int id, int tai) =>
        Assert.Equal([new Score(Pattern.Dealer, 1), new Score((Pattern)id, tai)], Scoring.ForDealer(repeats));

    /// <summary>
    /// The hands are of different sizes, 4 and 13 tiles, and need as many sets as fit beside a
    /// pair. 1111m waits for nothing, since only a fifth 1m could complete it.
    /// </summary>
    [Theory]
    [InlineData("1112345678999m", "123456789m")]
    [InlineData("89m 11p", "7m")]
    [InlineData("9m 1p 55s", "")]
    [InlineData("ES 55s", "")]
    [InlineData("1111m", "")]
    public void AHandWaitsOnlyForTilesThatCompleteIt(string standing, string waits) =>
        Assert.Equal(Tiles.Parse(waits), Reading.WaitsOf(Tiles.Parse(standing)));

    private static string Text(List<Score> scores) =>
        string.Join(", ", scores.Select(score => $"{score.Pattern} {score.Tai}"));

    private static WinningHand Read(string hand, Wind seat)
    {
        // The added slashes make sure of four parts when melds or flowers are left out; surplus
        // empty parts are ignored. Empty parts must be kept, or flowers without melds would be
        // taken for melds.
        var parts = $"{hand}//".Split('/', StringSplitOptions.TrimEntries);
        return new WinningHand(Tiles.Parse(parts[0]), Tiles.Parse(parts[1])[0], seat, Wind.East)
        {
            Melds = [.. parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ReadMeld)],
            Flowers = Tiles.Parse(parts[3]),
        };
    }

    private static Meld ReadMeld(string text)
    {
        var tiles = Tiles.Parse(text.Trim('(', ')'));
        // Two equal tiles at the start tell a triplet from a run. An open BBBB is thus a Pong of
        // four tiles, and brackets make a ConcealedKong whatever they hold.
        var exposed = tiles[0] == tiles[1] ? MoveKind.Pong : MoveKind.Chow;
        return new Meld(text.StartsWith('(') ? MoveKind.ConcealedKong : exposed, tiles);
    }
}
