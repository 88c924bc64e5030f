/*
 * Values a win in tai. Of has the tiles read in each possible way, lets PatternsOf name the
 * patterns of each reading, and keeps the tally with the highest sum. Tally drops the patterns
 * contained in others that were found and weighs the rest with TaiOf. ForDealer is called
 * separately, as its tai count only between the dealer and the other party.
 */
using static House.Mahjong.Pattern;

namespace House.Mahjong;

/// <summary>Counts the tai of a win.</summary>
public static partial class Scoring
{
    private const int TaiPerRepeat = 2;
    /// <summary>
    /// The number of repeat patterns, which run on from DealerRepeat. It limits the pattern, not
    /// the tai.
    /// </summary>
    private const int RepeatIds = 10;

    /// <summary>
    /// This array and WindTriplets must stay above Contained, which stores them: static fields are
    /// initialised in the order of the text.
    /// </summary>
    private static readonly Pattern[] Dragons = [RedDragon, GreenDragon, WhiteDragon];

    private static readonly Pattern[] WindTriplets =
        [EastWind, SouthWind, WestWind, NorthWind, DoubleEast, DoubleSouth, DoubleWest, DoubleNorth];

    /// <summary>The smaller patterns that a pattern contains, and so replaces.</summary>
    private static readonly Dictionary<Pattern, Pattern[]> Contained = new()
    {
        [ConcealedSelfDrawn] = [Concealed, SelfDrawn],
        [AllMelded] = [SingleWait],
        [AllMeldedSelfDrawn] = [SingleWait],
        [ReadyAtOnce] = [Ready],
        [DealerReadyAtOnce] = [Ready],
        [LittleThreeDragons] = Dragons,
        [BigThreeDragons] = Dragons,
        [LittleFourWinds] = WindTriplets,
        [BigFourWinds] = WindTriplets,
        [FiveConcealedTriplets] = [AllTriplets, Concealed],
        [AllHonours] = [AllTriplets],
        [EightFlowers] = [FlowerSet],
        [FirstTurnDiscard] = [Concealed],
        [FirstDraw] = [ConcealedSelfDrawn],
        [DealtWin] = [ConcealedSelfDrawn, SingleWait],
    };

    /// <summary>The patterns of the reading that scores most. What the dealer adds is in <see cref="ForDealer"/>.</summary>
    public static List<Score> Of(WinningHand win)
    {
        // Such a win needs no complete hand, so nothing is read and nothing else counts.
        if (Tiles.IsFlower(win.Tile))
            return Tally([SevenFlowersRobbing]);

        // Eight flowers win whatever the hand holds.
        return Reading.AllOf([.. win.Standing, win.Tile])
            .Select(reading => Tally(PatternsOf(win, reading)))
            .MaxBy(scores => scores.Sum(score => score.Tai)) ?? Tally(FlowerPatterns(win));
    }

    /// <summary>What is added when the dealer wins or pays.</summary>
    public static List<Score> ForDealer(int repeats)
    {
        // Twelve repeats name the tenth repeat pattern but bring 12 x 2 = 24 tai, 25 with the one
        // for Dealer.
        var scores = Tally([Dealer]);
        if (repeats > 0)
            scores.Add(new Score(DealerRepeat + Math.Min(repeats, RepeatIds) - 1, repeats * TaiPerRepeat));

        return scores;
    }

    private static List<Score> Tally(IEnumerable<Pattern> patterns)
    {
        var found = patterns.ToList();
        // A pattern that is itself replaced still removes what it contains: DealtWin drops
        // ConcealedSelfDrawn, whose own entry drops Concealed and SelfDrawn.
        var replaced = found.SelectMany(pattern => Contained.GetValueOrDefault(pattern, [])).ToHashSet();
        return [.. found.Where(pattern => !replaced.Contains(pattern))
            .CountBy(pattern => pattern)
            .Select(entry => new Score(entry.Key, entry.Value * TaiOf(entry.Key)))
            .OrderByDescending(score => score.Tai)
            .ThenBy(score => score.Pattern)];
    }

    /// <summary>
    /// The tai for one occurrence; Tally multiplies, so two OwnFlower bring 2. A pattern without an
    /// arm here counts 1.
    /// </summary>
    private static int TaiOf(Pattern pattern) => pattern switch
    {
        DealtWin => 24,
        BigFourWinds or AllHonours or FirstDraw => 16,
        FullFlush or BigThreeDragons or LittleFourWinds or FiveConcealedTriplets => 8,
        EightFlowers or SevenFlowersRobbing or FirstTurnDiscard => 8,
        FourConcealedTriplets => 5,
        AllTriplets or HalfFlush or LittleThreeDragons or ReadyAtOnce or DealerReadyAtOnce => 4,
        ConcealedSelfDrawn => 3,
        AllChows or AllMelded or FlowerSet or ThreeConcealedTriplets => 2,
        DoubleEast or DoubleSouth or DoubleWest or DoubleNorth => 2,
        _ => 1,
    };
}
