namespace Game.Gui.Component;

/// <summary>One picture of a row of the activity board.</summary>
public sealed class ActivityItem
{
    [Bind] public Node sceneObject { get; set; } = null!;

    [Bind] public Button activityBtn { get; set; } = null!;

    [Bind] public Label timeText { get; set; } = null!;

    [Bind] public Sprite activitySprite { get; set; } = null!;
}
