/*
 * Builds small advert tables as JSON, loads them as the ad_list table and asks ActivityData.OnShow
 * which adverts are on at a given moment. Board asks at the fixed Now, BoardAt at a moment of the
 * test's choosing. The clock is set in UTC while the periods in the rows are local times, eight
 * hours ahead, as the constructor sets the device's zone.
 */
namespace Game.Tests.Events;

/// <summary>Which adverts the activity board shows: by the device's own clock, both ends of a period included.</summary>
public sealed class ActivityBoardTests : GameTest
{
    // A second before 20:01 in UTC+8, where the device is.
    private static readonly DateTimeOffset Now = new(2027, 1, 4, 12, 0, 59, TimeSpan.Zero);

    public ActivityBoardTests() =>
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east"));

    /// <summary>
    /// Now is 20:00:59 on the device. An end of 20:00 is therefore 59 seconds past, while a start
    /// of 20:01 is a second away. The last row would be on if its times were read as UTC, where it
    /// is 12:00:59.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 19:00", "2027-01-04 20:00", false)]
    [InlineData("2027-01-04 19:00", "2027-01-04 20:01", true)]
    [InlineData("2027-01-04 20:00", "2027-01-05 00:00", true)]
    [InlineData("2027-01-04 20:01", "2027-01-05 00:00", false)]
    [InlineData("2027-01-04 12:00", "2027-01-04 12:30", false)]
    public void AnAdvertIsOnWithinItsLocalPeriod(string start, string end, bool isShown)
    {
        var shown = Board((1, 1, start, end));
        Assert.Equal(isShown, shown.Count == 1);
    }

    [Fact]
    public void AnAdvertThatEndsThisVerySecondIsStillOn()
    {
        // 12:01:00 UTC is 20:01:00 on the device, exactly the end of the period, which still
        // counts.
        var at = new DateTimeOffset(2027, 1, 4, 12, 1, 0, TimeSpan.Zero);
        Assert.Single(BoardAt(at, (1, 1, "2027-01-04 19:00", "2027-01-04 20:01")));
    }

    [Fact]
    public void AdvertsAreOrderedByRank_AndABrokenDateIsLeftOut()
    {
        // Ranks 1, 3 and 5 give the ids 2, 3, 1. Row 4 would come second by its rank, but its
        // month is 13, so it is dropped with a warning and the others stay.
        var shown = Board(
            (1, 5, "2026-01-01 00:00", "2030-01-01 00:00"),
            (2, 1, "2026-01-01 00:00", "2030-01-01 00:00"),
            (3, 3, "2026-01-01 00:00", "2030-01-01 00:00"),
            (4, 2, "2026-13-01 00:00", "2030-01-01 00:00"));

        Assert.Equal([2, 3, 1], shown.Select(advert => advert.Id));
        Assert.Contains(Warnings, warning => warning.Contains("ad_list row 4"));
    }

    private List<ActivityData> Board(params (int Id, int Rank, string Start, string End)[] rows) => BoardAt(null, rows);

    // Loading the tables takes frames, which move the clock on.
    private List<ActivityData> BoardAt(DateTimeOffset? at, params (int Id, int Rank, string Start, string End)[] rows)
    {
        var json = new JsonObject();
        foreach (var (id, rank, start, end) in rows)
        {
            var row = new JsonObject { ["id"] = id, ["picture"] = "ad_shop", ["link"] = 3, ["rank"] = rank };
            Put(row, "start", start);
            Put(row, "end", end);
            // Rows are keyed by id, so a repeated id would replace the earlier row.
            json[$"{id}"] = row;
        }

        LoadTables(("ad_list", json.ToJsonString()));
        Time.SetUtcNow(at ?? Now);
        var table = DesignTableManager.Instance.GetDesignTable<AdListDesignTable>()!;
        return ActivityData.OnShow(table, (int)Time.GetUtcNow().ToUnixTimeSeconds());
    }

    // Written as the table's own columns, so that an impossible date reaches the board.
    private static void Put(JsonObject row, string prefix, string date)
    {
        // "2026-13-01 00:00" becomes 2026, 13, 1, 0, 0. Nothing checks here that the numbers form
        // a date, but a text with fewer than five of them fails in the loop below.
        int[] parts = [.. date.Split('-', ' ', ':').Select(int.Parse)];
        string[] names = ["year", "month", "day", "hour", "min"];
        for (int i = 0; i < names.Length; i++)
            row[$"{prefix}_{names[i]}"] = parts[i];
    }
}
