namespace Game.Project.Player;

/// <summary>An event of <see cref="Slot1Data"/>; <see cref="Slot1EventType"/> lists the arguments.</summary>
public sealed class Slot1Event : ParamsEvent
{
    public Slot1Event()
    {
    }

    public Slot1Event(object?[] arguments) => paramsList = arguments;
}
