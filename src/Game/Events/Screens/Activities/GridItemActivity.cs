namespace Game.Gui.Component;

/// <summary>A row of the activity board, with its pictures in order.</summary>
public sealed class GridItemActivity : Engine.Component
{
    [Bind] private List<ActivityItem> _itemList = [];

    public IReadOnlyList<ActivityItem> itemList => _itemList;
}
