namespace House.Platforms;

/// <summary>A player moves on to another platform. The end of a session is <see cref="SignedOut"/> instead.</summary>
public sealed record PlatformLeft(Player Player, Platform Platform);
