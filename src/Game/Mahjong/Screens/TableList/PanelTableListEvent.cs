namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelTableList"/>.</summary>
public sealed class PanelTableListEvent : ParamsEvent;
