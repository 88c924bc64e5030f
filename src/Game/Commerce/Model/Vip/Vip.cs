namespace Game.Gui.Component;

/// <summary>The badge that shows a VIP's bonus on the icon of a reward.</summary>
public sealed class Vip
{
    [Bind] private Node sceneObject = null!;
    [Bind] private Sprite vipAni = null!;
    [Bind] private Label vipText = null!;

    public Node SceneObject { get => sceneObject; set => sceneObject = value; }

    public Sprite VipAni { get => vipAni; set => vipAni = value; }

    public Label VipText { get => vipText; set => vipText = value; }
}
