/*
 * Tests the client's race data: when races run, in which order they come, which one ended last,
 * and how replies about leaderboards, records and jackpots are stored. Schedule tests set clock
 * and zone, load a table through LoadRaces and call GetRaceData before they read IsRaceStart or
 * the previous-race ids. Reply tests log in and deliver scripted calls. At and Seconds take times
 * in UTC+8, whatever the local zone is.
 */
using System.Text.Json.Nodes;
using Game.Gui.Component;
using Game.Tests.Net;
using Wire;

namespace Game.Tests;

/// <summary>The clock starts on Monday, 4 January 2027, at 20:00 (UTC+8).</summary>
public sealed class RaceTests : ScriptedServerTest
{
    private static Race Races => PlayerData.Instance.Race;

    /// <summary>
    /// Weekday 0 means daily and 1 to 7 Monday to Sunday; the length is in seconds. The window from
    /// 23:00 lasts to 01:00, so at 00:30 yesterday's is still running, while at 01:00 sharp it is
    /// over and the next one counts.
    /// </summary>
    [Theory]
    [InlineData(0, "2300", 7200, "01-04 22:00", "01-04 23:00", false)]
    [InlineData(0, "2300", 7200, "01-05 00:30", "01-04 23:00", true)]
    [InlineData(0, "2300", 7200, "01-05 01:00", "01-05 23:00", false)]
    [InlineData(0, "0000", 3600, "01-05 02:00", "01-06 00:00", false)]
    [InlineData(1, "1200", 3600, "01-06 12:30", "01-11 12:00", false)]
    [InlineData(3, "1200", 3600, "01-06 12:30", "01-06 12:00", true)]
    [InlineData(7, "1200", 3600, "01-09 12:30", "01-10 12:00", false)]
    public void ARepeatingRaceHasItsRunningOrNextWindowAlsoWestOfUtc(
        int weekday, string start, int length, string now, string expectedStart, bool isRunning)
    {
        // The expected times stay in UTC+8 although the device is five hours west of UTC:
        // repeating races ignore the local zone.
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), null, null));
        Time.SetUtcNow(At(now));
        LoadRaces((1, 1, weekday, start, $"{length}"));

        var race = Assert.Single(Races.GetRaceData());

        Assert.Equal((Seconds(expectedStart), Seconds(expectedStart) + length), (race.StartTime, (long)race.EndTime));
        Assert.Equal(isRunning, Races.IsRaceStart);
    }

    [Fact]
    public void ARunningRaceComesFirstAndElseTheCelebrityRace()
    {
        LoadRaces((1, 1, 0, "2000", "600"), (2, 1, 0, "2200", "600"));
        Assert.Equal([1u, 2u], Races.GetRaceData().Select(race => race.Id));

        // Race 1 ran from 20:00 to 20:10 and its end is exclusive, so it is now the previous
        // mahjong race and race 2 leads.
        Time.SetUtcNow(At("01-04 20:10"));
        Assert.Equal([2u, 1u], Races.GetRaceData().Select(race => race.Id));
        Assert.Equal((1u, 0u), (Races.PreMahjongRaceId, Races.PreCelebrityRaceId));
    }

    [Fact]
    public void ThePreviousRaceIsTheOneThatEndedLast()
    {
        Time.SetUtcNow(At("01-05 05:00"));
        LoadRaces((1, 1, 0, "2000", "600"), (1, 1, 0, "0300", "600"));

        Races.GetRaceData();

        var previous = Races.GetRaceData(Races.PreMahjongRaceId)!;
        // The race already holds its next window, 01-06 03:00; one period back, a day, gives the
        // window that ended last.
        Assert.Equal(Seconds("01-05 03:00"), previous.StartTime - previous.Period);
    }

    [Fact]
    public void AFixedRaceIsInLocalTimeAndIsLeftOutOnceOver()
    {
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        // 09:00 at UTC+9 is 08:00 at UTC+8. The other two rows are dropped, the one with weekday 8
        // without an error.
        LoadRaces((1, 2, 0, "202701050900", "202701051000"), (2, 1, 8, "1200", "600"), (2, 1, 0, "noon", "600"));
        Assert.Equal(Seconds("01-05 08:00"), Assert.Single(Races.GetRaceData()).StartTime);

        Time.SetUtcNow(At("01-05 09:01"));
        Assert.Empty(Races.GetRaceData());
        Assert.All(TakeErrors(), error => Assert.Contains("noon", error));
    }

    [Fact]
    public void ClientAndHouseAgreeOnTheShippedRacesAllWeek()
    {
        LoadTables();
        var rows = new House.Tables.DesignTables(TableSources.ProjectTables.Packed).Race;
        // One week in steps of five minutes, 2016 in all.
        for (int step = 0; step < 7 * 24 * 12; step++)
        {
            Time.Advance(TimeSpan.FromMinutes(5));
            long now = Time.GetUtcNow().ToUnixTimeSeconds();
            // For each race type, the house's running or next heat that starts first; both sides
            // are sorted below, so their order is not compared.
            var expected = rows.GroupBy(
                row => row.Type, row => House.Mahjong.Heat.CurrentOrNext(row, now, TimeZoneInfo.Utc)!)
                .Select(kind => kind.MinBy(heat => heat.Start)!)
                .Select(heat => ((uint)heat.Race.Id, (uint)heat.Start, (uint)heat.End));

            var races = Races.GetRaceData();

            Assert.Equal(expected.Order(), races.Select(race => (race.Id, race.StartTime, race.EndTime)).Order());
            Assert.Contains(races, race => race.StartTime <= now + 600);
        }
    }

    [Fact]
    public void ALeaderboardIsSortedAndLosesExpiredTitles()
    {
        LogIn();
        int now = GameTime.instance.GetAdjustTime();
        // B's title ran out a second ago and becomes 0, A's has a minute left; the rows arrive out
        // of rank order.
        string rows = $$"""
            {"1":{"name":"B","rank":2,"title_id":5,"title_expired_time":{{now - 1}} },
             "2":{"name":"A","rank":1,"title_id":6,"title_expired_time":{{now + 60}} } }
            """;

        Deliver(ClientCalls.ReplyLeaderboardList(3, rows, 7, 90));

        Assert.Equal([("A", 6u), ("B", 0u)], Races.GetLeaderboardList(3).Select(row => (row.Name, row.TitleId)));
        Assert.Equal((7u, 90u, 0u), (Races.GetRank(3), Races.GetScore(3), Races.GetRank(4)));
    }

    [Fact]
    public void ABadReplyKeepsTheOldDataAndStillReleasesTheScreen()
    {
        LogIn();
        Deliver(ClientCalls.ReplyMahjongKingRecord(0, """{"1":4}"""), ClientCalls.ReplyRaceInfo(1, """{"jackpot":9}"""));
        List<int> raised = [];
        // Relies on the reply event ids being consecutive, from 1 to 4.
        for (int id = RaceEventType.ReplyRaceList; id <= RaceEventType.ReplyLeaderBoardList; id++)
            Races.Event.AddListener(id, e => raised.Add(e.EventType));

        // Truncated JSON, text for a number, an empty object and an array: each logs one error,
        // leaves the earlier 4 and 9 alone and still raises its event.
        Deliver(
            ClientCalls.ReplyRaceList("{"),
            ClientCalls.ReplyRaceInfo(1, """{"jackpot":"much"}"""),
            ClientCalls.ReplyMahjongKingRecord(1, "{}"),
            ClientCalls.ReplyLeaderboardList(1, "[1]", 0, 0));

        Assert.Equal([1, 2, 3, 4], raised);
        Assert.Equal(4, TakeErrors().Count);
        Assert.Equal((4u, 9u), (PlayerData.Instance.MahjongKingRecord.GetJoinCount(), Races.GetJackpot(1)));
    }

    [Fact]
    public void ARaceWithoutRowsReadsAsBlank()
    {
        LoadTables();
        var race = new RaceData(99, 0, 0, 0);

        Assert.Equal(("", "", 0, null), (race.RaceRule, race.GetRewardInfo(1), race.BaseAmount, race.GetOffer(0)));
        Assert.Contains(TakeErrors(), error => error.Contains("cannot find race design data, id:99"));
    }

    /// <summary>
    /// An open band, or one whose upper rank lies below the lower, is named by its lower rank
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("4,10", "4-10")]
    [InlineData("51,", ">51")]
    [InlineData("10,9", ">10")]
    [InlineData("7", "7")]
    public void ABandIsNamedByItsRanks(string ranks, string label) =>
        Assert.Equal(label, GridItemRaceRewardInfo.DescribeRanks(ranks));

    private static DateTimeOffset At(string time) => DateTimeOffset.Parse($"2027-{time}+08:00").ToUniversalTime();

    private static long Seconds(string time) => At(time).ToUnixTimeSeconds();

    /// <summary>
    /// Ids follow the argument order from 1. End is a length in seconds for time type 1 and a date
    /// with time for type 2.
    /// </summary>
    private void LoadRaces(params (int Kind, int TimeType, int Weekday, string Start, string End)[] races)
    {
        var rows = new JsonObject();
        foreach (var (index, race) in races.Index())
        {
            rows[$"{index + 1}"] = new JsonObject
            {
                ["id"] = $"{index + 1}",
                ["is_active"] = "1",
                ["type"] = $"{race.Kind}",
                ["time_type"] = $"{race.TimeType}",
                ["time_param"] = $"{race.Weekday}",
                ["start_time"] = race.Start,
                ["end_time"] = race.End,
            };
        }

        LoadTables(("race", rows.ToJsonString()));
    }
}
