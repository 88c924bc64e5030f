namespace House.Platforms;

/// <summary>The entry reply is sent. For a seated player, the state of their game follows now.</summary>
public sealed record PlatformEntered(Player Player, Platform Platform, bool IsSeated);
