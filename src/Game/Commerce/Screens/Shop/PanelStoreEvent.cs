namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelStore"/>. Compiled code raises none.</summary>
public sealed class PanelStoreEvent : EventBase
{
    public object? Value { get; init; }
}
