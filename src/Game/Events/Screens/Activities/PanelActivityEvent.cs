namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelActivity"/>; the board raises none of its own.</summary>
public sealed class PanelActivityEvent : ParamsEvent
{
    public PanelActivityEvent()
    {
    }

    public PanelActivityEvent(object?[] arguments) => paramsList = arguments;
}

/// <summary>The events of <see cref="PanelActivity"/>.</summary>
public static class PanelActivityEventType
{
    public const int NONE = 0;
}
