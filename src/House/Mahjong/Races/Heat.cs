using System.Globalization;

namespace House.Mahjong;

/// <summary>One running of a race, from its start until just before its end, in epoch seconds.</summary>
public sealed partial record Heat(RaceRow Race, long Start, long End)
{
    private const int DaysPerWeek = 7;

    /// <summary>Midnight before a Sunday, in the zone of the repeating races.</summary>
    private static readonly DateTimeOffset FirstSunday = new(1970, 1, 4, 0, 0, 0, TimeSpan.FromHours(8));

    /// <summary>The heat that runs at a time, or else the next; null when the race is over for good.</summary>
    /// <param name="zone">That of the fixed dates.</param>
    public static Heat? CurrentOrNext(RaceRow race, long now, TimeZoneInfo zone) =>
        Around(race, now, zone).FirstOrDefault(heat => now < heat.End);

    /// <summary>The heat that runs at a time, or else the last; null before the first.</summary>
    /// <param name="zone">That of the fixed dates.</param>
    public static Heat? CurrentOrLast(RaceRow race, long now, TimeZoneInfo zone) =>
        Around(race, now, zone).LastOrDefault(heat => heat.Start <= now);

    public bool RunsAt(long time) => Start <= time && time < End;

    /// <summary>How much of the heat has passed, from 0 to 1.</summary>
    public double ProgressAt(long time) => Math.Clamp((double)(time - Start) / Math.Max(End - Start, 1), 0, 1);

    private static Heat[] Around(RaceRow race, long now, TimeZoneInfo zone)
    {
        if (race.TimeType == Fixed)
            return [new(race, DateOf(race.StartTime, zone), DateOf(race.EndTime, zone))];

        if (race is not { TimeType: Repeating, TimeParam: >= 0 and <= DaysPerWeek })
            return [];

        var period = TimeSpan.SecondsPerDay * (race.TimeParam == 0 ? 1 : DaysPerWeek);
        var timeOfDay = TimeSpan.ParseExact(race.StartTime, "hhmm", CultureInfo.InvariantCulture);
        var first = (FirstSunday.AddDays(race.TimeParam) + timeOfDay).ToUnixTimeSeconds();
        var latest = now - (now - first) % period;
        var length = int.Parse(race.EndTime);
        return [new(race, latest, latest + length), new(race, latest + period, latest + period + length)];
    }

    private static long DateOf(string digits, TimeZoneInfo zone)
    {
        var local = DateTime.ParseExact(digits, "yyyyMMddHHmm", CultureInfo.InvariantCulture);
        return new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUnixTimeSeconds();
    }
}
