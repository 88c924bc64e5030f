namespace House.Mahjong;

/// <summary>The order of the seats.</summary>
public static class Winds
{
    public const int Count = 4;

    public static IReadOnlyList<Wind> All { get; } = Enum.GetValues<Wind>();

    public static Wind Next(this Wind wind) => (Wind)((int)wind % Count + 1);

    /// <summary>The other three, in the order of play.</summary>
    public static Wind[] Others(this Wind wind) => [wind.Next(), wind.Next().Next(), wind.Next().Next().Next()];
}
