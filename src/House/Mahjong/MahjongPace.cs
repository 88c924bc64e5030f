namespace House.Mahjong;

/// <summary>
/// How long the tables wait. A client never says that it is ready, and misses an offer that comes too early, so
/// these leave time for its loading and its animations.
/// </summary>
public sealed record MahjongPace
{
    /// <summary>From the first sign-up until computer players take the empty seats.</summary>
    public TimeSpan Filling { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>From the first deal to the first turn: the scene loads, dice are thrown and seats drawn.</summary>
    public TimeSpan FirstOpening { get; init; } = TimeSpan.FromSeconds(14);

    public TimeSpan Opening { get; init; } = TimeSpan.FromSeconds(7.5);

    /// <summary>Before a computer player's move.</summary>
    public TimeSpan Thinking { get; init; } = TimeSpan.FromSeconds(0.9);

    /// <summary>A discard is on show at least this long, whether anybody can claim it or not.</summary>
    public TimeSpan Discard { get; init; } = TimeSpan.FromSeconds(0.8);

    /// <summary>Between a flower or a kong and the tile that is drawn for it.</summary>
    public TimeSpan Replacement { get; init; } = TimeSpan.FromSeconds(1.2);

    /// <summary>A win is announced for this long, and the open hands are shown for as long again.</summary>
    public TimeSpan Showdown { get; init; } = TimeSpan.FromSeconds(2.5);

    /// <summary>From a snapshot until play goes on.</summary>
    public TimeSpan Rejoining { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>How long a table stands still when nobody at it is connected.</summary>
    public TimeSpan Absence { get; init; } = TimeSpan.FromSeconds(60);
}
