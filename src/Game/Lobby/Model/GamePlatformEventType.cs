namespace Game.Project.Player;

/// <summary>The events of <see cref="PlayerGamePlatform"/>. The scripts raise them.</summary>
public static class GamePlatformEventType
{
    public const int DeployPlatformInfoDone = 1;

    /// <summary>Carries the platform's number.</summary>
    public const int UpdatePlatformInfo = 2;
}
