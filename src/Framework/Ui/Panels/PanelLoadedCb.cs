namespace Game.Core.Gui.Panel;

/// <summary>A callback that waits for a panel, with the arguments that it gets back.</summary>
public sealed record PanelLoadedCb(PanelManager.PanelLoaded? cb, object?[] args);
