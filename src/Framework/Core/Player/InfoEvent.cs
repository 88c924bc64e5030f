namespace Game.Project.Player;

/// <summary>An event of the player's profile and money; the numbers are in <see cref="InfoEventType"/>.</summary>
public sealed class InfoEvent : ParamsEvent
{
    public InfoEvent()
    {
    }

    public InfoEvent(params object?[] args) => paramsList = args;
}
