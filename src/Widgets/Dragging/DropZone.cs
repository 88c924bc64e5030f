namespace Widgets;

/// <summary>Takes in a <see cref="DragItem"/> that is dropped on its node or below it.</summary>
public sealed class DropZone : Component
{
    /// <summary>The new parent of a dropped item; the zone's own node if none is given.</summary>
    public Node? Holder { get; set; }
}
