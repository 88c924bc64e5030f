/*
 * Checks how the ranking screens turn data into text: win rates, bands of places, the player's
 * standing, scores and periods. The cases call the screens' static methods directly, after the
 * constructor has loaded the tables.
 */
namespace Game.Tests.Showcase;

public sealed class RankingScreenTests : GameTest
{
    public RankingScreenTests() => LoadTables();

    /// <summary>
    /// Draws count as games played: 5 of 5 + 3 + 2 is 50. A rate under one percent, such as 3 of
    /// 400, is shown as dashes, and so is a player without games.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 0, "1")]
    [InlineData(3, 397, 0, " --- ")]
    [InlineData(0, 0, 0, " --- ")]
    [InlineData(5, 3, 2, "50")]
    public void ALeadersWinRateIsInWholePercents(int wins, int losses, int draws, string expected) =>
        Assert.Equal(expected, UiRankingRankTopPage.WinRate(
            new PlayerRedisData { MjWinCount = wins, MjLoseCount = losses, MjDrawCount = draws }));

    /// <summary>
    /// An end of 0 leaves the band open, and equal ends name one place. A start of 0 or a negative
    /// end gives no text.
    /// </summary>
    [Theory]
    [InlineData(4, 4, "No. 4")]
    [InlineData(11, 0, "No. 11 on")]
    [InlineData(4, 10, "No. 4 - 10")]
    [InlineData(0, 5, "")]
    [InlineData(3, -1, "")]
    public void ABandNamesItsPlaces(int start, int end, string expected) =>
        Assert.Equal(expected, GridItemRankingRewardListReward.PlacesText(start, end));

    /// <summary>
    /// The band must be a single place: 1 to 3 has no medal although it lies within the first
    /// three.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 4, false)]
    [InlineData(1, 3, false)]
    public void OnlyEachOfTheFirstThreePlacesAloneHasAMedal(int start, int end, bool expected) =>
        Assert.Equal(
            expected,
            GridItemRankingRewardListReward.HasMedal(new RankingRewardData { RankStart = start, RankEnd = end }));

    /// <summary>
    /// The gap is the score above less the player's own, 1000 - 900 = 100, but at least 1 when they
    /// are equal. The first place has nobody above and shows dashes. With index -1 the player is
    /// not in the rows, so the stored rank 0 is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 900, "1", " ---- ")]
    [InlineData(4, 5, 900, 1000, "5", "100")]
    [InlineData(4, 5, 900, 900, "5", "1")]
    [InlineData(-1, 0, 0, 0, "0", " ---- ")]
    public void ThePopupTakesThePlayersRowOverTheStoredStanding(
        int index, int rank, long score, long above, string shownRank, string gap)
    {
        var rows = Enumerable.Range(1, 6)
            .Select(place => new PlayerRedisData { Rank = place, Name = $"P{place}", Score = 2000 - place })
            .ToList();
        if (index >= 0)
        {
            rows[index] = new PlayerRedisData { Rank = rank, Name = "Mei", Score = score };
            if (index > 0)
                rows[index - 1].Score = above;
        }

        var standing = UiRankingPopup.Standing(rank: 0, score: 7, nextScore: 9, rows, "Mei");
        Assert.Equal((shownRank, gap), ($"{standing.Rank}", standing.Gap));
    }

    [Fact]
    public void OnlyTheFirstOfTwoRowsWithTheNicknameIsThePlayer()
    {
        List<PlayerRedisData> rows = [new() { Name = "Bo" }, new() { Name = "Mei" }, new() { Name = "Mei" }];
        Assert.Equal(1, UiRankingPopup.FindIndexInTop50(rows, "Mei"));
    }

    /// <summary>
    /// Types without a unit, like 13 and the unknown 0, fall back to the bare number.
    /// </summary>
    [Theory]
    [InlineData(1, "{0:N0} hands")]
    [InlineData(10, "{0:N0} times")]
    [InlineData(13, "{0}")]
    [InlineData(0, "{0}")]
    public void EachRankingWritesItsScoreInItsOwnWay(int type, string format) =>
        Assert.Equal(format, PanelRanking.GetCountingStringFormatByRankingType(type));

    /// <summary>
    /// Only a score of exactly 1 takes the singular; 0 is written with the plural.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1 hand")]
    [InlineData(1, 2, "2 hands")]
    [InlineData(2, 1, "1 self-draw")]
    [InlineData(2, 1234, "1,234 self-draws")]
    [InlineData(6, 1, "1 bonus game")]
    [InlineData(10, 1, "1 time")]
    [InlineData(12, 0, "0 times")]
    [InlineData(3, 1, "1 gold")]
    [InlineData(13, 1, "1")]
    public void AScoreOfOneIsCountedInTheSingular(int type, long score, string shown) =>
        Assert.Equal(shown, PanelRanking.FormatScore(type, score));

    [Fact]
    public void APeriodIsWrittenFromItsFirstToItsLastMinute()
    {
        var period = new RankingData { StartTime = 1_800_000_000, EndTime = 1_800_604_800 };
        // Only the shape is checked, so the result does not hang on the time zone of the machine.
        // A missing period gives an empty text.
        Assert.Matches(
            @"^\d{4}/\d\d/\d\d \d\d:\d\d ~ \d{4}/\d\d/\d\d \d\d:\d\d$", UiRankingRankList.PeriodText(period));
        Assert.Equal("", UiRankingRankList.PeriodText(null));
    }
}
