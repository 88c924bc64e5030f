namespace Widgets;

/// <summary>A drag of a <see cref="UIMoveItem"/>: the item, what moves, and the drop zone it ended on.</summary>
public sealed record MoveItemEvent(Node source, Node clone, Node? dropSurface = null)
{
    public const int ITEM_ON_DRAG = 1;
    public const int ITEM_ON_DROP = 2;
    public const int ITEM_ON_MOVE = 3;
}
