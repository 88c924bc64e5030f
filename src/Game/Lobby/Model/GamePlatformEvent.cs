namespace Game.Project.Player;

/// <summary>An event of <see cref="PlayerGamePlatform"/>; the numbers are in <see cref="GamePlatformEventType"/>.</summary>
public sealed class GamePlatformEvent : ParamsEvent
{
    public GamePlatformEvent()
    {
    }

    public GamePlatformEvent(params object?[] args) => paramsList = args;
}
