namespace Game.Gui.Component;

/// <summary>The widgets of one row of a card list, for the list's owner to fill.</summary>
public sealed class GridMyCardItem : Engine.Component
{
    [Bind] public Sprite icon = null!;
    [Bind] public Node iconBtn = null!;
    [Bind] public Sprite iconBg = null!;
    [Bind] public Button actionBtn = null!;
    [Bind] public Label actionBtnText = null!;
    [Bind] public Sprite actionBtnBg = null!;
    [Bind] public Label explainText = null!;
}
