namespace Game.Project.Player;

/// <summary>An event of the derby; every one is raised without arguments.</summary>
public sealed class DerbyDataEvent : EventBase
{
    public DerbyDataEvent()
        : this([])
    {
    }

    public DerbyDataEvent(params object?[] arguments) => paramsList = arguments;

    public object?[] paramsList { get; }
}
