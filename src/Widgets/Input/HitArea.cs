namespace Widgets;

/// <summary>Makes a box on its node take the pointer, and shields whatever lies beneath it.</summary>
public sealed class HitArea : Component
{
    /// <summary>
    /// Its own size. With none it is as large as the node's widget, or else as the widgets below the node.
    /// </summary>
    public Vector2 Size { get; set; }

    /// <summary>Where a box of its own size stands on the node.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Widens the box on every side, to make a small target easy to hit.</summary>
    public float Padding { get; set; }

    /// <summary>The box in the node's local space.</summary>
    public Rect LocalRect
    {
        get
        {
            var box = Size != Vector2.Zero ? Rect.Around(Center, Size) : WidgetBox();
            return box.Grow(new Vector2(Padding));
        }
    }

    /// <summary>The node's hit area, which is added if it has none.</summary>
    public static HitArea For(Node node) => node.GetOrAdd<HitArea>();

    protected override bool IsPicturePart => true;

    private Rect WidgetBox()
    {
        var widget = PictureParts.WidgetOf(Node);
        return widget != null && widget.Size != Vector2.Zero ? widget.LocalRect : WidgetBounds.Of(Node);
    }
}
