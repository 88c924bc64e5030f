namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelItem"/>. Only scripts raise one.</summary>
public sealed class PanelItemEvent : ParamsEvent;
