namespace Game.Gui.Component;

/// <summary>One button of the side menu. The name of its icon's sprite says what it does.</summary>
public sealed class Menu
{
    [Bind] public Node Root { get; set; } = null!;

    [Bind] public Button btn { get; set; } = null!;

    [Bind] public Sprite btnSprite { get; set; } = null!;

    [Bind] public Sprite btnRemind { get; set; } = null!;
}
