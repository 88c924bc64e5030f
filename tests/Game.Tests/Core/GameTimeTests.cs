/*
 * Checks GameTime: a server clock that runs on between messages, conversion between time stamps
 * and local time, the writing of spans and the numbering of weekdays. The tests steer the clock
 * themselves with RunFor, SetUtcNow and SetLocalTimeZone, so these results do not hang on the
 * machine's clock or zone.
 */
namespace Game.Tests.Core;

public sealed class GameTimeTests : GameTest
{
    /// <summary>
    /// A whole number of days, 20,834 times 86,400 seconds, and so a midnight in UTC.
    /// </summary>
    private const int Midnight = 1_800_057_600;

    private static GameTime Server => GameTime.instance;

    [Fact]
    public void The_servers_clock_runs_on_from_the_last_time_that_it_sent()
    {
        Server.serverTime = Midnight - 2;
        // Zero does not set the clock, which runs on from two seconds before midnight. After one
        // second today is still the day before; after two, midnight itself already counts as the
        // new day.
        Server.serverTime = 0;

        RunFor(1);
        Assert.Equal((1, Midnight - 86_400), (Server.CalcServerTimeLeft(Midnight), Server.GetTodayTime()));
        RunFor(1);
        Assert.Equal((Midnight, Midnight), (Server.GetAdjustTime(), Server.GetTodayTime()));
    }

    [Fact]
    public void Time_stamps_are_right_under_daylight_saving()
    {
        // One hour of base offset and one of summer time turn 12:00 UTC in July into 14:00. The
        // way back must take off both.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 10, 1));
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(1), "", "", "", [summer]));
        Time.SetUtcNow(new DateTimeOffset(2027, 7, 1, 12, 0, 0, TimeSpan.Zero));
        var now = Time.GetUtcNow().ToUnixTimeSeconds();

        Assert.Equal(now, Server.GetNowTimeStamp());
        Assert.Equal(14, Server.UnixTimeStampToDateTime(now).Hour);
        Assert.Equal(now, Server.GetDateTime2TimeStamp(Server.UnixTimeStampToDateTime(now)));
    }

    /// <summary>
    /// The length is the number of fields, and the largest field takes what is left over: 3725
    /// seconds are 62:05 in two fields and 01:02:05 in three.
    /// </summary>
    [Theory]
    [InlineData(3725, 2, "62:05")]
    [InlineData(3725, 3, "01:02:05")]
    [InlineData(90_061, 3, "25:01:01")]
    [InlineData(90_061, 4, "1天    01:01:01")]
    [InlineData(7, 5, "07")]
    public void A_span_is_written_with_the_fields_asked_for(int seconds, int length, string expected) =>
        Assert.Equal(expected, Server.SecConvertToTimeString(seconds, length));

    [Fact]
    public void Days_count_from_Monday()
    {
        // .NET numbers Sunday as 0, but here it is 7, and 0 is refused.
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Sunday], new[] { 1, 7 }.Select(Server.NumberToDayOfWeek));
        Assert.Throws<ArgumentException>(() => Server.NumberToDayOfWeek(0));
    }
}
