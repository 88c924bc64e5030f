namespace Game.Core;

/// <summary>Places nodes in the tree.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Puts a child at its new parent's origin. A child from another layer moves to the parent's with everything
    /// below it; one that is on it already keeps the layers of its descendants.
    /// </summary>
    public static void AddChild(this Node parent, Node child)
    {
        child.SetParent(parent, keepWorld: false);
        child.ResetPlacement();
        if (child.Layer == parent.Layer)
            return;

        foreach (var node in child.Subtree())
            node.Layer = parent.Layer;
    }
}
