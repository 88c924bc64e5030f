/*
 * Checks five static rules of the betting board and its scene by feeding them plain numbers and
 * comparing the answer. No panel is loaded; only the notice needs the text tables, and only the
 * leaving rule needs the derby's timetable and the server clock set first.
 */
namespace Game.Tests.Derby;

/// <summary>The board's rules for the stake, the auto-bet and the ticket notice, and when the player may leave.</summary>
public sealed class DerbyStakeTests : GameTest
{
    /// <summary>
    /// A fiftieth of 1,000,000 is 20,000, which covers 100 x 100. A fiftieth of 3,000 is 60, less
    /// than even 5 x 100, and the lowest stake is still given. A zero unit or an empty list gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 100, new[] { 1, 5, 10, 50, 100 }, 100)]
    [InlineData(3_000, 100, new[] { 5, 10 }, 5)]
    [InlineData(1_000_000, 100, new[] { 100, 10, 1 }, 100)]
    [InlineData(1_000_000, 0, new[] { 1, 5 }, 0)]
    [InlineData(1_000_000, 100, new int[0], 0)]
    public void TheDefaultStakeIsTheLargestThatAFiftiethOfTheGoldPays(long gold, int unit, int[] allowed, int multiplier) =>
        Assert.Equal(multiplier, PanelDerbyBet.DefaultMultiplier(gold, unit, allowed, 0));

    /// <summary>
    /// Up means the next entry of [10, 1, 5], not a larger number: down from 1 leads to 10. A stake
    /// missing from the list, such as 7, stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1, true, 5)]
    [InlineData(1, false, 10)]
    [InlineData(5, true, 5)]
    [InlineData(10, false, 10)]
    [InlineData(7, true, 7)]
    public void TheStakeStepsInTheServersOrderAndStopsAtEitherEnd(int current, bool up, int next) =>
        Assert.Equal(next, PanelDerbyBet.StepMultiplier(current, [10, 1, 5], up));

    /// <summary>
    /// A count between two entries goes to its nearest neighbour on the side asked for: 35 becomes
    /// 50 or 20.
    /// </summary>
    [Theory]
    [InlineData(0, true, 20)]
    [InlineData(0, false, 0)]
    [InlineData(200, true, 99999999)]
    [InlineData(99999999, true, 99999999)]
    [InlineData(99999999, false, 200)]
    [InlineData(35, true, 50)]
    [InlineData(35, false, 20)]
    public void TheAutoBetStepsToTheNextCountOfItsList(int count, bool up, int next) =>
        Assert.Equal(next, PanelDerbyBet.StepAutoBet(count, up));

    /// <summary>
    /// The ticket's price is the unit of 100 times the count: 10 x 100 less the 700 staked leaves
    /// 300. Reaching the price exactly is enough, and the count 99999999 means that no ticket is on
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(99999999, 700, "No jackpot ticket can be won in this race.")]
    [InlineData(10, 700, "Stake 300 more for a jackpot ticket.")]
    [InlineData(20, 0, "Stake 2,000 more for a jackpot ticket.")]
    [InlineData(10, 1_000, "You hold a jackpot ticket for this race.")]
    [InlineData(10, 1_500, "You hold a jackpot ticket for this race.")]
    public void TheNoticeSaysWhatAJackpotTicketStillNeeds(int hasTicketBetCount, long total, string notice)
    {
        LoadTables();

        Assert.Equal(notice, PanelDerbyBet.Notice(100, hasTicketBetCount, total));
    }

    [Theory]
    [InlineData(995, true)]
    [InlineData(996, false)]
    [InlineData(1_000, false)]
    [InlineData(1_004, false)]
    [InlineData(1_005, true)]
    public void LeavingIsRefusedFromFiveSecondsBeforeTheStartToFiveAfter(int now, bool allowed)
    {
        // The start that the cases are measured from is the 1,000 under key 5. Both edges, 995 and
        // 1,005, are already free.
        DerbyData.Current.SetTimeStamp(new Dictionary<int, int> { [1] = 900, [3] = 990, [5] = 1_000, [6] = 1_100 });
        GameTime.instance.serverTime = now;

        Assert.Equal(allowed, SceneDerbyBet.CheckCanBackToLobby());
    }
}
