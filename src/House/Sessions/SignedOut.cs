namespace House.Sessions;

/// <summary>The session of a <see cref="SignedIn"/> is over, for whatever reason. Nothing reaches the player now.</summary>
public sealed record SignedOut(Player Player);
