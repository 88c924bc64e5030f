using System.Globalization;

namespace Game.Project.Player;

// The time windows of race rows, in epoch seconds.
public sealed partial class Race
{
    private const uint Day = 86_400;
    private const uint Week = 7 * Day;

    /// <summary>How far the zone of the repeating races is ahead of UTC.</summary>
    private const int ZoneOffset = 8 * 3600;

    /// <summary>The seconds from one window of a race to its next; 0 for a race that does not repeat.</summary>
    public static uint PeriodOf(RaceTimeType timeType, RaceTimeParam timeParam) => (timeType, timeParam) switch
    {
        (RaceTimeType.AssignTime, RaceTimeParam.Everyday) => Day,
        (RaceTimeType.AssignTime, >= RaceTimeParam.Monday and <= RaceTimeParam.Sunday) => Week,
        _ => 0,
    };

    /// <summary>
    /// A fixed window, or a repeating one on the current UTC day or in the current Sunday-to-Saturday week. Times that
    /// cannot be read give 0 to 0.
    /// </summary>
    public (uint Start, uint End) GetTimerList(int timeType, int timeParam, string startTime, string endTime)
    {
        try
        {
            if ((RaceTimeType)timeType == RaceTimeType.AssignDayAndTime)
                return (GetSpecifiedTime(startTime), GetSpecifiedTime(endTime));

            uint period = PeriodOf((RaceTimeType)timeType, (RaceTimeParam)timeParam);
            if (period == 0)
                return (0, 0);

            uint start = period == Day ? GetEveryDayTime(startTime) : GetEveryWeekTime(timeParam, startTime);
            return (start, (uint)(start + int.Parse(endTime)));
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "race time is not correct, start:{0}, end:{1}", startTime, endTime);
            return (0, 0);
        }
    }

    /// <exception cref="FormatException">The text is not four digits of hours and minutes.</exception>
    public uint GetEveryDayTime(string time)
    {
        int seconds = (int)TimeSpan.ParseExact(time, "hhmm", CultureInfo.InvariantCulture).TotalSeconds;
        return (uint)(GameTime.instance.GetTodayTime() + seconds - ZoneOffset);
    }

    /// <inheritdoc cref="GetEveryDayTime"/>
    public uint GetEveryWeekTime(int timeParam, string time)
    {
        var clock = GameTime.instance;
        int days = clock.NumberToDayOfWeek(timeParam) - DateTimeOffset.FromUnixTimeSeconds(clock.GetTodayTime()).DayOfWeek;
        return (uint)(GetEveryDayTime(time) + days * Day);
    }

    /// <exception cref="FormatException">The text is not twelve digits, from the year to the minute.</exception>
    public uint GetSpecifiedTime(string time)
    {
        var local = DateTime.ParseExact(time, "yyyyMMddHHmm", CultureInfo.InvariantCulture);
        return (uint)Math.Round(GameTime.instance.GetDateTime2TimeStamp(local));
    }

    /// <summary>Moves a repeating race on to its next window.</summary>
    public void ResetTime(RaceData race)
    {
        race.StartTime += race.Period;
        race.EndTime += race.Period;
    }
}
