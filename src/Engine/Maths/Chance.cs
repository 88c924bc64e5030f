namespace Engine;

/// <summary>The world's random numbers, repeatable from its seed.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => World.Current.Random.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => World.Current.Random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> when that is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
