namespace Game.Gui.Component;

/// <summary>Announces that flowers are replaced: those of the deal, or one that a seat has drawn.</summary>
public sealed class UiMjFillFlowerTitle : UiMjClipTitle;
