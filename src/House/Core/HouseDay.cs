namespace House.Core;

/// <summary>A day of the house, from midnight to midnight UTC, by its number since 1970.</summary>
public readonly record struct HouseDay(long Number)
{
    /// <summary>In epoch seconds.</summary>
    public long Start => Number * TimeSpan.SecondsPerDay;

    /// <summary>In epoch seconds: the start of the next day.</summary>
    public long End => Start + TimeSpan.SecondsPerDay;

    public static HouseDay Of(DateTimeOffset time) => new(time.ToUnixTimeSeconds() / TimeSpan.SecondsPerDay);
}
