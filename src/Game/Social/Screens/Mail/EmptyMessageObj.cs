namespace Game.Gui.Component;

/// <summary>What the mail centre shows while the mailbox is empty.</summary>
public sealed class EmptyMessageObj
{
    [Bind] public Node sceneObject = null!;
    [Bind] public Sprite role = null!;
    [Bind] public Label info = null!;
}
