namespace Game.Project.Player;

/// <summary>An event of <see cref="Info"/>; the numbers are in <see cref="InfoEventType"/>.</summary>
public sealed class InfoEvent : ParamsEvent
{
    public InfoEvent()
    {
    }

    public InfoEvent(params object?[] args) => paramsList = args;
}
