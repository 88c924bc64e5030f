namespace Game.Gui.Panel;

/// <summary>A step of the Lucky Doors, on its panel's own dispatcher.</summary>
public sealed class Slot1Bonus2Event : ParamsEvent
{
    public Slot1Bonus2Event()
    {
    }

    public Slot1Bonus2Event(object?[] arguments) => paramsList = arguments;
}
