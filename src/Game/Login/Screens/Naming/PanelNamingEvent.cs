namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelNaming"/>.</summary>
public sealed class PanelNamingEvent : EventBase
{
    public object? Value { get; init; }
}
