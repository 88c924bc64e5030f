/*
 * Turns one reading of a winning hand, its split into sets and a pair, into the patterns it holds.
 * PatternsOf first joins standing and melded triplets, then gathers what the helpers find: some
 * return candidates with a condition for Held to filter, others the patterns themselves. Smaller
 * patterns are listed even beside a larger one that contains them, because Tally removes them
 * afterwards. FlowerPatterns needs no reading, so Of can also call it alone.
 */
using static House.Mahjong.Pattern;

namespace House.Mahjong;

/// <summary>Finds the patterns that one reading of a hand holds.</summary>
public static partial class Scoring
{
    private const int SetsInHand = 5;

    private static IEnumerable<Pattern> PatternsOf(WinningHand win, Reading reading)
    {
        // Any meld but a chow stands for one triplet, named by its first tile, so a kong counts
        // once.
        var melded = win.Melds.Where(meld => meld.Kind != MoveKind.Chow).Select(meld => meld.Tiles[0]);
        List<int> triplets = [.. reading.Triplets, .. melded];
        // A dragon's pattern is found by its tile's distance from the red one: 46 gives RedDragon
        // + 1. The dragon patterns must therefore follow one another in tile order.
        return
        [
            .. Held(ShapePatterns(win, reading, triplets.Count)),
            .. Held(SuitPatterns(win)),
            .. Held(HonourPatterns(reading.Pair, triplets)),
            .. Held(MomentPatterns(win)),
            .. triplets.Where(Tiles.IsDragon).Select(dragon => RedDragon + dragon - Tiles.RedDragon),
            .. WindPatterns(win, triplets),
            .. FlowerPatterns(win),
        ];
    }

    private static IEnumerable<Pattern> Held((Pattern Pattern, bool Holds)[] candidates) =>
        candidates.Where(candidate => candidate.Holds).Select(candidate => candidate.Pattern);

    /// <summary>
    /// The number of triplets includes melded ones, while reading.Triplets has only those made from
    /// the standing tiles and the winning one.
    /// </summary>
    private static (Pattern, bool)[] ShapePatterns(WinningHand win, Reading reading, int triplets)
    {
        var isSelfDrawn = win.Is(Circumstances.SelfDrawn);
        var exposed = win.Melds.Count(meld => !meld.IsConcealed);
        // Standing lacks the winning tile, so this counts the different tiles that would have
        // completed the hand.
        var hasSingleWait = Reading.WaitsOf(win.Standing).Count == 1;
        var isPlain = win.Flowers.Count == 0 && !Tiles.IsHonour(reading.Pair) && !hasSingleWait && !isSelfDrawn;

        // A triplet that another player's tile completes is exposed, unless a run can have taken that tile.
        var completesTriplet = !isSelfDrawn
            && reading.Triplets.Contains(win.Tile)
            && !reading.Runs.Any(lowest => win.Tile - lowest is >= 0 and <= 2);
        // Concealed melds count along with the reading's triplets. Three triplets in the reading,
        // two melds of which one is exposed, and a discard that completes a triplet give 3 + 2 - 1
        // - 1 = 3.
        var concealed = reading.Triplets.Count + win.Melds.Count - exposed - (completesTriplet ? 1 : 0);
        return
        [
            (SelfDrawn, isSelfDrawn),
            (Concealed, exposed == 0),
            (ConcealedSelfDrawn, exposed == 0 && isSelfDrawn),
            (AllMelded, exposed == SetsInHand && !isSelfDrawn),
            (AllMeldedSelfDrawn, exposed == SetsInHand && isSelfDrawn),
            (SingleWait, hasSingleWait),
            (AllChows, triplets == 0 && isPlain),
            (AllTriplets, triplets == SetsInHand),
            (ThreeConcealedTriplets, concealed == 3),
            (FourConcealedTriplets, concealed == 4),
            (FiveConcealedTriplets, concealed == SetsInHand),
        ];
    }

    private static (Pattern, bool)[] SuitPatterns(WinningHand win)
    {
        // The winning tile can be left out: it completes a set or the pair, whose other tiles have
        // the same suit.
        var suits = win.Standing.Concat(win.Melds.SelectMany(meld => meld.Tiles)).Select(Tiles.SuitOf).ToHashSet();
        var hasHonours = suits.Remove(Tiles.HonourSuit);
        return
        [
            (AllHonours, suits.Count == 0),
            (HalfFlush, suits.Count == 1 && hasHonours),
            (FullFlush, suits.Count == 1 && !hasHonours),
        ];
    }

    private static (Pattern, bool)[] HonourPatterns(int pair, List<int> triplets)
    {
        // A little pattern is one triplet short and has the pair instead: triplets of 45 and 46
        // with a pair of 47 make LittleThreeDragons.
        var dragons = triplets.Count(Tiles.IsDragon);
        var winds = triplets.Count(Tiles.IsWind);
        return
        [
            (LittleThreeDragons, dragons == Dragons.Length - 1 && Tiles.IsDragon(pair)),
            (BigThreeDragons, dragons == Dragons.Length),
            (LittleFourWinds, winds == Winds.Count - 1 && Tiles.IsWind(pair)),
            (BigFourWinds, winds == Winds.Count),
        ];
    }

    private static (Pattern, bool)[] MomentPatterns(WinningHand win)
    {
        var isSelfDrawn = win.Is(Circumstances.SelfDrawn);
        var isDealer = win.Is(Circumstances.Dealer);
        return
        [
            (Ready, win.Is(Circumstances.Ready)),
            (isDealer ? DealerReadyAtOnce : ReadyAtOnce, win.Is(Circumstances.ReadyAtOnce)),
            (RobbedKong, win.Is(Circumstances.RobbedKong)),
            (ReplacementTile, win.Is(Circumstances.Replacement)),
            (isSelfDrawn ? LastDraw : LastDiscard, win.Is(Circumstances.LastTile)),
            (isDealer ? DealtWin : FirstDraw, win.Is(Circumstances.FirstTurn) && isSelfDrawn),
            (FirstTurnDiscard, win.Is(Circumstances.FirstTurn) && !isSelfDrawn),
        ];
    }

    private static IEnumerable<Pattern> WindPatterns(WinningHand win, List<int> triplets)
    {
        // A seat wind that is also the prevailing one is scored once, as a double. The offset
        // needs both groups of wind patterns to run from east to north: seat South under
        // prevailing East looks for EastWind + 1 and EastWind + 0.
        var first = win.Seat == win.Prevailing ? DoubleEast : EastWind;
        return new[] { win.Seat, win.Prevailing }
            .Distinct()
            .Where(wind => triplets.Contains(Tiles.Of(wind)))
            .Select(wind => first + (wind - Wind.East));
    }

    private static IEnumerable<Pattern> FlowerPatterns(WinningHand win)
    {
        if (win.Flowers.Count == Tiles.Flowers.Count)
            yield return EightFlowers;

        // The chunks are 51 to 54 and 55 to 58, and a seat owns the same place in both: West owns
        // 53 and 57. A full set counts as FlowerSet instead of OwnFlower.
        foreach (var set in Tiles.Flowers.Chunk(Winds.Count))
        {
            if (set.All(win.Flowers.Contains))
                yield return FlowerSet;
            else if (win.Flowers.Contains(set[win.Seat - Wind.East]))
                yield return OwnFlower;
        }
    }
}
