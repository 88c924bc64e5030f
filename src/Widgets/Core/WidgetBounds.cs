namespace Widgets;

/// <summary>Measures groups of widgets.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The box around the enabled widgets on a node and its active descendants, in the local space of
    /// <paramref name="relativeTo"/> (the node itself if none is given). Empty if there are none.
    /// </summary>
    public static Rect Of(Node node, Node? relativeTo = null) => TryGet(node, relativeTo, out var box) ? box : default;

    /// <inheritdoc cref="Of"/>
    public static bool TryGet(Node node, Node? relativeTo, out Rect bounds)
    {
        // Local steps keep the answer right while a panel around the node is scaled to nothing.
        var toSpace = Matrix3x2.Identity;
        var step = node;
        for (; relativeTo != null && step != null && step != relativeTo; step = step.Parent)
            toSpace *= ToParent(step);

        if (step == null)
            toSpace *= Flat.Inverse(relativeTo!);

        Rect? total = null;
        Gather(node, toSpace, ref total);
        bounds = total ?? default;
        return total.HasValue;
    }

    private static void Gather(Node node, Matrix3x2 toSpace, ref Rect? total)
    {
        if (PictureParts.WidgetOf(node) is { Enabled: true } widget)
        {
            var box = toSpace.Apply(widget.LocalRect);
            total = total?.Union(box) ?? box;
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active)
                Gather(child, ToParent(child) * toSpace, ref total);
        }
    }

    private static Matrix3x2 ToParent(Node node)
    {
        var turn = Matrix4x4.CreateScale(node.Scale) * Matrix4x4.CreateFromQuaternion(node.Rotation);
        return new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, node.Position.X, node.Position.Y);
    }
}
