namespace House.Platforms;

/// <summary>What the lobby shows of a game.</summary>
public readonly record struct PlatformTile(PlatformStatus Status, bool IsRacing = false, uint Jackpot = 0)
{
    public bool IsOpen => Status is not (PlatformStatus.Maintenance or PlatformStatus.ComingSoon);
}
