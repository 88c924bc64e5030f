namespace Game.Gui.Component;

/// <summary>One picture of a row of the activity board.</summary>
public sealed class ActivityItem
{
    [Bind] public Node sceneObject { get; set; } = null!;

    [Bind] public Button activityBtn { get; set; } = null!;

    [Bind] public Label timeText { get; set; } = null!;

    [Bind] public Sprite activitySprite { get; set; } = null!;
}

/// <summary>A row of the activity board, with its pictures in order.</summary>
public sealed class GridItemActivity : Engine.Component
{
    [Bind] private List<ActivityItem> _itemList = [];

    public IReadOnlyList<ActivityItem> itemList => _itemList;
}
