namespace Widgets;

/// <summary>
/// A container that fades, orders and clips the widgets below its node as one. Every panel is a sheet.
/// </summary>
public class Sheet : Element
{
    /// <summary>
    /// How long a sheet that has just been shown ignores presses, in seconds: a press that comes sooner was meant for
    /// what stood there before, as when a screen closes by itself under a player's hand.
    /// </summary>
    public const double ArrivalSeconds = 0.3;

    private double _shownAt = double.NegativeInfinity;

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

    /// <summary>Whether the node lies on a sheet that was shown too lately to take a press.</summary>
    public static bool IsArriving(Node node)
    {
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step.Get<Sheet>() is { } sheet && Clock.Real - sheet._shownAt < ArrivalSeconds)
                return true;
        }

        return false;
    }

    protected override void OnEnable() => _shownAt = Clock.Real;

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
