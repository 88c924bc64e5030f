namespace Widgets;

/// <summary>A node that follows a dragging pointer and can be dropped into a <see cref="DropZone"/>.</summary>
public class DragItem : Component, IInputReceiver
{
    /// <summary>Where the node hangs while it is dragged, to be drawn over the rest and escape clipping.</summary>
    public Node? DragRoot { get; set; }

    public bool IsDragged { get; private set; }

    protected Node? StartParent { get; private set; }

    protected Vector3 StartPosition { get; private set; }

    public void OnDragStart()
    {
        (IsDragged, StartParent, StartPosition) = (true, Node.Parent, Node.Position);

        // The pointer must see through the item to what it is dropped on.
        HitArea.For(Node).Enabled = false;
        if (DragRoot != null)
            Node.SetParent(DragRoot, keepWorld: true);
    }

    public void OnDrag(Vector2 delta)
    {
        if (IsDragged)
            Node.WorldPosition += new Vector3(delta, 0);
    }

    public void OnDragEnd()
    {
        if (!IsDragged)
            return;

        IsDragged = false;
        HitArea.For(Node).Enabled = true;
        OnDragDropRelease(Pointer.Current.Over);
    }

    protected override void OnCreate() => HitArea.For(Node);

    /// <summary>Hangs the node, where it lies, under the zone that it was dropped on, or else its old parent.</summary>
    protected virtual void OnDragDropRelease(Node? surface)
    {
        var zone = surface.OrNull()?.GetInParents<DropZone>();
        Node.SetParent(zone == null ? StartParent : zone.Holder ?? zone.Node, keepWorld: true);
        Node.Position = Node.Position with { Z = 0 };
    }
}
