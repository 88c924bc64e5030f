namespace Widgets;

/// <summary>Lookups among a node's picture parts alone, for what runs every frame.</summary>
internal static class PictureParts
{
    /// <summary>The node's first widget, as <see cref="Node.Get{T}"/> finds it, looking at fewer components.</summary>
    public static Widget? WidgetOf(Node node)
    {
        var parts = node.PictureParts;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is Widget widget)
                return widget;
        }

        return null;
    }
}
