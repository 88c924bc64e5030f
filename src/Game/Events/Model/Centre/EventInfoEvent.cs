namespace Game.Project.Player;

/// <summary>An event of <see cref="EventInfo"/>.</summary>
public sealed class EventInfoEvent : ParamsEvent
{
    public EventInfoEvent()
    {
    }

    public EventInfoEvent(object?[] arguments) => paramsList = arguments;
}
