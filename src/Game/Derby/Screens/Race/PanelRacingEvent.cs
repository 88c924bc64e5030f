namespace Game.Gui.Panel;

/// <summary>An event of the race's screens with one value. No dispatcher is typed on it: nothing raises it.</summary>
public sealed class PanelRacingEvent : EventBase
{
    public PanelRacingEvent()
    {
    }

    public PanelRacingEvent(object? value) => Value = value;

    public object? Value { get; }
}
