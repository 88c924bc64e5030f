namespace Game.Gui.Component;

/// <summary>Announces that the seats are about to be drawn.</summary>
public sealed class UiMjCatchWindTitle : UiMjClipTitle;
