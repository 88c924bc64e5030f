namespace Game.Gui.Panel;

/// <summary>An event that scripts may raise on the header's dispatcher.</summary>
public sealed class PanelTitleEvent(params object?[] paramsList) : EventBase
{
    public PanelTitleEvent()
        : this([])
    {
    }

    public object?[] ParamsList { get; } = paramsList;
}
