/*
 * Calls the static sums behind the screens with plain numbers, with no scene open and nobody
 * signed in. The reminder sums are handed the current time as an argument, so their rows can be
 * checked by hand. EventClaim.RefusalOf takes no such argument, so its test builds the event's end
 * from the game's own clock.
 */
namespace Game.Tests.Events;

/// <summary>
/// The sums and rules of the event centre, the missions and the reminders, as their screens apply them.
/// </summary>
public sealed class EventScreenRulesTests : GameTest
{
    private const int Monday = 1;
    private const int Wednesday = 3;
    private const int Friday = 5;
    private static readonly TimeZoneInfo Taipei = TimeZoneInfo.CreateCustomTimeZone(
        "UTC+8", TimeSpan.FromHours(8), "", "");

    /// <summary>
    /// Status 1 means that the first stage, 100, is claimed, and the value counts from there. 500
    /// covers 200 and 300, so all three are reached and 600 is finished. 450 covers 200, but the
    /// remaining 250 is short of 300, so the reach is 2 and 300 is finished.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 100, 600)]
    [InlineData(450, 2, 100, 300)]
    [InlineData(0, 1, 100, 100)]
    public void AStagedEventReachesTheStagesThatItsProgressCovers(int value, int reach, int claimed, int finished) =>
        Assert.Equal((reach, claimed, finished), StageAccumulateEventMoudle.Reach([100, 200, 300], status: 1, value));

    /// <summary>
    /// A score of 550 with 300 finished is 250 of the next 300, or 0.833; with the two whole stages
    /// that is 2.833 of 3, a bar of about 0.944. When every stage is reached the bar stops at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 600, 600, 300, 1f)]
    [InlineData(2, 550, 300, 300, (((550f - 300) / 300) + 2) / 3)]
    public void TheBarStandsForWholeStagesAndThePartOfTheNext(int reach, int score, int finished, int next, float bar) =>
        Assert.Equal(bar, UiStageAccumulateEventMoudle.BarValue(reach, score, finished, next, 3), 5);

    /// <summary>
    /// An endAfter of 100 is an end 50 seconds ahead, and 1 is an end 49 seconds ago. A missed
    /// target reads as not reached while the event runs and as over afterwards, but a target that
    /// was met can still be claimed after the end. Rules 1 and 2 refuse what is already claimed;
    /// rule 3 does not.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, 50, 100, TextId.EventClaimedToday)]
    [InlineData(1, true, 80, 50, 100, TextId.EventClaimedOnce)]
    [InlineData(3, false, 40, 50, 100, TextId.EventNotReached)]
    [InlineData(3, false, 40, 50, 1, TextId.EventOver)]
    [InlineData(3, true, 50, 50, 1, null)]
    public void AClaimIsRefusedOnTheDeviceByItsRule(
        int rule, bool isClaimed, int value, int target, long endAfter, int? text)
    {
        uint end = (uint)(GameTime.instance.GetAdjustTime() + endAfter - 50);
        Assert.Equal(text, EventClaim.RefusalOf(rule, isClaimed, value, target, end));
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1: one day, then one each of hours, minutes and seconds. The
    /// days are not padded and are shown even at 0.
    /// </summary>
    [Theory]
    [InlineData(61, "0天00:01:01")]
    [InlineData(0, "0天00:00:00")]
    [InlineData(90061, "1天01:01:01")]
    public void ACountdownReadsInDaysAndTime(int seconds, string text) =>
        Assert.Equal(text, UiGoalEventMoudle.SecConvertToTimeString(seconds));

    /// <summary>
    /// Rarities without a colour of their own, here 1 and 6, fall back to white.
    /// </summary>
    [Theory]
    [InlineData(2, "00FF00")]
    [InlineData(4, "7700FF")]
    [InlineData(5, "FFFF33")]
    [InlineData(1, "FFFFFF")]
    [InlineData(6, "FFFFFF")]
    public void AMissionsNameTakesTheColourOfItsRarity(int rarity, string colour) =>
        Assert.Equal(colour, GridItemDailyMission.GetRarityColor(rarity));

    // 12:00 UTC is 20:00 in UTC+8.
    [Theory]
    [InlineData(21, 30, 5400)]
    [InlineData(19, 0, -3600)]
    public void ADailyReminderFallsOnItsHourOfTheUtcDay(int hour, int minute, int delay)
    {
        // 21:30 in UTC+8 is 13:30 UTC, 5400 seconds from now. 19:00 is an hour gone and gives
        // -3600; the delay is not moved on to tomorrow.
        var now = new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);
        var row = new ClientNoticeDesignData { start_hour = hour, start_minute = minute };
        Assert.Equal(delay, ClientNoticeDataMgr.EveryDayDelay(row, Seconds(now), Seconds(now.Date)));
    }

    // Wednesday 10:00 in UTC+8 is 02:00 UTC.
    [Theory]
    [InlineData(Friday, 9, (2 * 86400) - 3600)]
    [InlineData(Wednesday, 9, -3600)]
    [InlineData(Monday, 11, (5 * 86400) + 3600)]
    public void AWeeklyReminderMovesOnToItsWeekday(int weekday, int hour, int delay)
    {
        // 6 January 2027 is a Wednesday. Friday at 9:00 is two days less an hour away, and Monday,
        // already past this week, is five days and an hour away. The same weekday an hour ago
        // stays negative and does not jump a week.
        var now = new DateTimeOffset(2027, 1, 6, 2, 0, 0, TimeSpan.Zero);
        var row = new ClientNoticeDesignData { start_hour = hour, param = weekday };
        Assert.Equal(delay, ClientNoticeDataMgr.EveryWeekDelay(row, Seconds(now), Seconds(now.Date), Taipei));
    }

    /// <summary>
    /// Now is 1000. A time of 900 is past and 0 is unknown, so both give the full hour; 1120.5 is
    /// 120.5 seconds off and loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(1000 - 100, 3600)]
    [InlineData(0, 3600)]
    [InlineData(1000 + 120.5, 120)]
    public void TheTimelyRewardIsRemindedWithinTheHourWhenItsTimeIsUnknownOrPast(double next, int delay) =>
        Assert.Equal(delay, ClientNoticeDataMgr.TimelyRewardDelay(next, 1000));

    private static int Seconds(DateTimeOffset time) => (int)time.ToUnixTimeSeconds();
}
