namespace House.Platforms;

/// <summary>The state of a game's tile in the lobby.</summary>
public enum PlatformStatus
{
    Normal = 1,
    Maintenance = 2,
    ComingSoon = 3,
    New = 4,
    Hot = 5,
}
