namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelActivity"/>; the board raises none of its own.</summary>
public sealed class PanelActivityEvent : ParamsEvent
{
    public PanelActivityEvent()
    {
    }

    public PanelActivityEvent(object?[] arguments) => paramsList = arguments;
}
