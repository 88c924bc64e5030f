/*
 * Checks the derby's pure rules without a house: which bets win, what they pay, how a ticket is
 * judged and how a race is drawn. The fixed ranking serves the first three; the last test draws
 * races from seeds and checks that their offsets agree with their rankings.
 */
using House.Derby;

namespace House.Tests;

public sealed class DerbyRulesTests
{
    /// <summary>
    /// Horse numbers in finishing order: horse 3 wins, 5 is second and 1 third.
    /// </summary>
    private static readonly int[] Ranking = [3, 5, 1, 6, 2, 4];

    /// <summary>
    /// Pair keys put the lower number first, so 3 and 1 make "1|3". DoubleLine pays the first two
    /// horses and the pairs among the first three; GodHorse pays each single horse and the pairs
    /// that include the winner.
    /// </summary>
    [Theory]
    [InlineData(RacingMode.Normal, "3 3|5")]
    [InlineData(RacingMode.DoubleOdds, "3 3|5")]
    [InlineData(RacingMode.DoubleLine, "3 5 3|5 1|3 1|5")]
    [InlineData(RacingMode.GodHorse, "1 2 3 4 5 6 3|5 1|3 3|6 2|3 3|4")]
    public void EachModePaysTheBetsThatItsPlacesName(RacingMode mode, string winners)
    {
        var finish = new DerbyFinish(Ranking, mode, [], []);

        var paying = DerbyRules.BetKeys.Where(key => DerbyRules.Wins(key, finish));

        Assert.Equal(winners.Split(' ').Order(), paying.Order());
    }

    /// <summary>
    /// Halves go to the even number: 5 × 1.5 = 7.5 pays 8, but 1 × 2.5 pays 2. DoubleOdds turns
    /// 2350 into 4700, and a losing key pays 0.
    /// </summary>
    [Theory]
    [InlineData(RacingMode.Normal, "3", 1.5f, 5, 8)]
    [InlineData(RacingMode.Normal, "3", 2.5f, 1, 2)]
    [InlineData(RacingMode.Normal, "3", 2.35f, 1000, 2350)]
    [InlineData(RacingMode.DoubleOdds, "3", 2.35f, 1000, 4700)]
    [InlineData(RacingMode.Normal, "5", 9f, 1000, 0)]
    public void APayoutIsTheOddsTimesTheStakeHalvesToEven(RacingMode mode, string key, float odds, long stake, long paid) =>
        Assert.Equal(paid, DerbyRules.Payout(key, stake, odds, new DerbyFinish(Ranking, mode, [], [])));

    /// <summary>
    /// The first three places decide between Star and Miss: five right places with the third wrong
    /// is still a Miss.
    /// </summary>
    [Theory]
    [InlineData("3,5,1,6,2,4", TicketResult.Jackpot)]
    [InlineData("3,5,1,1,1,1", TicketResult.Star)]
    [InlineData("3,5,2,6,2,4", TicketResult.Miss)]
    [InlineData("", TicketResult.None)]
    public void ATicketIsMatchedPlaceByPlace(string numbers, TicketResult result) =>
        Assert.Equal(
            result, DerbyRules.Judge(numbers.Length == 0 ? null : [.. numbers.Split(',').Select(int.Parse)], Ranking));

    [Fact]
    public void EveryStoryEndsInItsRankingsOrderWithinTheBoundsThatThePlaybackNeeds()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            // The seed makes a failure repeatable, and its remainder by 4 takes the modes 1 to 4
            // in turn.
            var random = new Random(seed);
            var field = DerbyRules.DrawField(random);
            var mode = (RacingMode)(1 + (seed % 4));
            var finish = DerbyRules.DrawFinish(field, random, mode);

            Assert.Equal([1, 2, 3, 4, 5, 6], finish.Ranking.Order());
            Assert.Equal(DerbyRules.StoryRows, finish.Process.Length);
            Assert.All(finish.Process, row => Assert.All(row, offset => Assert.InRange(offset, 0, 65)));
            Assert.All(finish.End, offset => Assert.InRange(offset, 0, 65));
            for (int place = 1; place < 6; place++)
            {
                // Ranking is indexed by place and End by horse number, both from 0, so horse 3's
                // offset is End[2]. DoubleLine ends with its first two horses level.
                int ahead = finish.End[finish.Ranking[place - 1] - 1], behind = finish.End[finish.Ranking[place] - 1];
                bool tied = mode == RacingMode.DoubleLine && place == 1;
                Assert.True(tied ? ahead == behind : ahead > behind, $"seed {seed}, place {place}");
            }

            // Six single horses and fifteen pairs.
            Assert.Equal(21, field.Odds.Count);
            Assert.All(field.Odds.Values, odds => Assert.True(odds >= 1.1f));
        }
    }
}
