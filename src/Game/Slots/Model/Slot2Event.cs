namespace Game.Project.Player;

/// <summary>An event of <see cref="Slot2Data"/>; <see cref="Slot2EventType"/> lists the arguments.</summary>
public sealed class Slot2Event : ParamsEvent
{
    public Slot2Event()
    {
    }

    public Slot2Event(object?[] arguments) => paramsList = arguments;
}
