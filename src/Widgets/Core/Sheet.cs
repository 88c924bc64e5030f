namespace Widgets;

/// <summary>
/// A container that fades, orders and clips the widgets below its node as one. Every panel is a sheet.
/// </summary>
public class Sheet : Element
{
    /// <summary>Raised when the clip rectangle has moved or changed its size.</summary>
    public event Action<Sheet>? ClipMoved;

    public ClipMode Clip { get; set; }

    public Vector2 ClipSize { get; set => Move(ref field, value); }

    public Vector2 ClipCenter { get; set => Move(ref field, value); }

    /// <summary>
    /// Added to the centre. Scrolling moves the node one way and this the other, so the view stays put.
    /// </summary>
    public Vector2 ClipOffset { get; set => Move(ref field, value); }

    /// <summary>The width of the fade at the left and right edges, and at the top and bottom.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>The view in local space: the clip rectangle, or the window if the sheet has none.</summary>
    public Rect ClipRect => Clip == ClipMode.None
        ? Rect.Around(Vector2.Zero, UiSpace.Size)
        : Rect.Around(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The view in world space.</summary>
    public Rect WorldClipRect => Flat.Of(Node).Apply(ClipRect);

    /// <summary>The greatest depth that this sheet and those inside it reach, active or not.</summary>
    public int TopDepth => TopDepthUnder(Node);

    private static int TopDepthUnder(Node node)
    {
        int inner = node.Children.Select(TopDepthUnder).Append(0).Max();
        return (node.Get<Sheet>()?.Depth ?? 0) + inner;
    }

    private void Move(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;

        current = value;
        ClipMoved?.Invoke(this);
    }
}
