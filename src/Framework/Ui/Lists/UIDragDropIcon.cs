namespace Game.Gui.Component;

/// <summary>An icon that can be dragged, and then returns home or settles on what it was dropped on.</summary>
public sealed class UIDragDropIcon : DragItem
{
    public enum PositionAfterRelease
    {
        Original,
        Target,
    }

    /// <summary>Told the icon's node and what it was dropped on.</summary>
    public Action<Node, Node?>? onRelease { get; set; }

    /// <summary>Its local position is the icon's home; without it the icon returns to where the drag began.</summary>
    public Node? startTransform { get; set; }

    public PositionAfterRelease positionAfterRelease { get; set; }

    protected override void OnDragDropRelease(Node? surface)
    {
        if (positionAfterRelease == PositionAfterRelease.Target)
        {
            base.OnDragDropRelease(surface);
        }
        else
        {
            Node.SetParent(StartParent, keepWorld: true);
            Node.Position = startTransform != null ? startTransform.Position : StartPosition;
        }

        try
        {
            onRelease?.Invoke(Node, surface);
        }
        catch (Exception failure)
        {
            Journal.Error($"Failed to invoke user callback: {failure}");
        }
    }
}
