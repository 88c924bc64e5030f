/*
 * Puts the strategy objects of the racing modes to work on a director that is filled by hand with
 * horses and a finishing order. They read both from the director and mark the horses there, so the
 * tests look at the returned offsets or at the horses afterwards. No frame is run. Offsets and
 * shuffles are random, so these are checked by range or by content.
 */
using Game.Project.Derby;

namespace Game.Tests.Derby;

/// <summary>What each racing mode says of the finish: where the places end, whose crossing flashes and cuts the replay.</summary>
public sealed class RacingModeTests : GameTest
{
    [Fact]
    public void APlainFinishSpreadsThePlacesInBandsOfElevenFromTheLeader()
    {
        var director = Director([3, 1, 6, 2, 5, 4]);

        // Place n falls between 60 - 11n and 11 above that, so the sixth lies from -6 to 5. Fifty
        // draws make a wrong edge likely to show.
        for (int draw = 0; draw < 50; draw++)
        {
            var final = new RacingFuncBase(director).GetFinalDiffZ(60, -10, 6);
            Assert.Equal(6, final.Count);
            Assert.InRange(final[1], 49, 60);
            Assert.InRange(final[6], -6, 5);
        }
    }

    [Fact]
    public void ADeadHeatGivesTheSecondTheFirstsOffsetAndTheOthersWholeBandsOfEight()
    {
        var director = Director([3, 1, 6, 2, 5, 4]);

        for (int draw = 0; draw < 50; draw++)
        {
            // Whole offsets in bands of eight put the first in 52 to 59. The second stands just
            // 0.0001 ahead of it, which keeps the two apart in a ranking, and the third keeps its
            // own band of 36 to 43, leaving the second's empty.
            var final = new DoubleLine(director).GetFinalDiffZ(60, -10, 6);
            Assert.InRange(final[1], 52, 59);
            Assert.Equal(final[1] + 0.0001f, final[2]);
            Assert.InRange(final[3], 36, 43);
            Assert.InRange(final[6], 12, 19);
            Assert.Equal(final[6], MathF.Round(final[6]));
        }
    }

    /// <summary>
    /// In the order 3, 1, 6 the first two cross together in a dead heat, so the next cut has to
    /// wait for horse 6.
    /// </summary>
    [Theory]
    [InlineData(DerbyRacingType.Normal, new[] { 3, 1 })]
    [InlineData(DerbyRacingType.DoubleOdds, new[] { 3, 1 })]
    [InlineData(DerbyRacingType.DoubleLine, new[] { 3, 6 })]
    public void TheReplayIsCutByTheFirstAndTheSecondOrInADeadHeatTheThird(DerbyRacingType mode, int[] cutting)
    {
        var director = Director([3, 1, 6, 2, 5, 4]);

        Strategy(mode, director).SetReplayCutHorse();

        Assert.Equal(cutting.Order(), director._horses.Where(horse => horse.Value.replay).Select(horse => horse.Key).Order());
    }

    [Fact]
    public void TheHeavenlyHorseLeadsItsOwnRankingAndWithoutItThereIsNone()
    {
        var director = Director([1, 2, 3, 4, 5, 6]);
        Assert.Null(new GodHorse(director).GetRanking());

        // The extra horse has only to be among the director's horses. It then leads, and the other
        // six follow in any order, hence the sorting below.
        director._horses[DerbyDefine.GOD_HORSE_NUMBER] = new Node("rider_07").Add<HorseCtrl>();
        var ranking = new GodHorse(director).GetRanking()!;

        Assert.Equal(DerbyDefine.GOD_HORSE_NUMBER, ranking[0]);
        Assert.Equal([1, 2, 3, 4, 5, 6], ranking.Skip(1).Order());
    }

    [Fact]
    public void AShuffleKeepsEveryElementAndLeavesOneAsItIs()
    {
        // A list of one is the edge case, as there is nothing to swap with.
        List<int> one = [7];
        QV_ScriptTool.Shuffle(one);
        Assert.Equal([7], one);

        List<int> two = [1, 2];
        QV_ScriptTool.Shuffle(two);
        Assert.Equal([1, 2], two.Order());
    }

    /// <summary>
    /// Doubled odds change the payout and not the finish, so that mode shares the plain strategy.
    /// </summary>
    private static RacingFuncBase Strategy(DerbyRacingType mode, RacingMgr director) => mode switch
    {
        DerbyRacingType.DoubleLine => new DoubleLine(director),
        DerbyRacingType.GodHorse => new GodHorse(director),
        _ => new RacingFuncBase(director),
    };

    /// <summary>
    /// The list is in finishing order, winner first, and is kept both as the ranking and as the
    /// keys of the horses.
    /// </summary>
    private static RacingMgr Director(List<int> ranking)
    {
        var director = new Node("director").Add<RacingMgr>();
        foreach (int horse in ranking)
            director._horses[horse] = new Node($"rider_0{horse}").Add<HorseCtrl>();
        director.ranking = ranking;
        return director;
    }
}
