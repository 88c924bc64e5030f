namespace NuroSDK.QvRandom;

/// <summary>A linear congruential generator, seeded by the clock. It is no source of secrets.</summary>
public static class Random
{
    private const int Multiplier = 214013;
    private const int Increment = 2531011;

    private static int? _holdRand;

    public static void Seed(int state) => _holdRand = state;

    /// <summary>The next value, from 0 to 32767.</summary>
    public static int _Rand()
    {
        var state = unchecked(((_holdRand ?? (int)Clock.Wall.ToUnixTimeMilliseconds()) * Multiplier) + Increment);
        _holdRand = state;
        return (state >> 16) & 0x7FFF;
    }

    /// <summary>From 0 up to, but not including, <paramref name="v"/>.</summary>
    public static int Randint(int v) => v < 1 ? 0 : _Rand() % v;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Randrange(int min, int max) => min + Randint(max - min);

    public static int GetRandom() => Randint(100);

    [StaticReset]
    internal static void ResetStatics() => _holdRand = null;
}
