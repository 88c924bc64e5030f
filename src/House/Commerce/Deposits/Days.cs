namespace House.Commerce;

/// <summary>The house's days, which begin at midnight UTC, in epoch seconds.</summary>
internal static class Days
{
    public const long Length = 24 * 60 * 60;

    public static long StartOf(DateTimeOffset time) => time.ToUnixTimeSeconds() / Length * Length;

    public static long EndOf(DateTimeOffset time) => StartOf(time) + Length;
}
