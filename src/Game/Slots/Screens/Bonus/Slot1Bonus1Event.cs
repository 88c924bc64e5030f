namespace Game.Gui.Panel;

/// <summary>A step of the Hand Game, on its panel's own dispatcher.</summary>
public sealed class Slot1Bonus1Event : ParamsEvent
{
    public Slot1Bonus1Event()
    {
    }

    public Slot1Bonus1Event(object?[] arguments) => paramsList = arguments;
}
