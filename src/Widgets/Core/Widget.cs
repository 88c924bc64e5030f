namespace Widgets;

/// <summary>A box on a node. By itself it draws nothing, and serves to fade, order or measure a group.</summary>
public class Widget : Element
{
    /// <summary>The size in design units.</summary>
    public Vector2 Size
    {
        get => Fit.Apply(Measure(GivenSize), FitShare);
        set => GivenSize = value;
    }

    public float Width
    {
        get => Size.X;
        set => GivenSize = GivenSize with { X = Math.Max(value, float.Epsilon) };
    }

    public float Height
    {
        get => Size.Y;
        set => GivenSize = GivenSize with { Y = Math.Max(value, float.Epsilon) };
    }

    /// <summary>
    /// The size that was asked for. A side of 0 follows the content; <see cref="Size"/> is the outcome.
    /// </summary>
    /// <remarks>Declared after the three above, so that a copy ends with this and not with a measured size.</remarks>
    public Vector2 GivenSize { get; set; }

    /// <summary>The point of the box that stands on the node.</summary>
    public Side Pivot { get; set; }

    public ScreenFit Fit { get; set; }

    /// <summary>
    /// How much of what the window adds a side that <see cref="Fit"/> grows takes, from 0 to 1: rows that share a card's
    /// growth take a part each.
    /// </summary>
    public float FitShare { get; set; } = 1;

    /// <summary>
    /// The tint of this widget alone; <see cref="Element.Alpha"/> is the opacity that children share.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it adds its light to what lies beneath, instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>The box in the node's local space.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            var corner = -size * Pivot.Fraction();
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    public Rect WorldRect => Flat.Of(Node).Apply(LocalRect);

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>Paints the widget in its local space. The painter applies tint, opacity and clipping.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>The size that the widget takes when it is given one, of which either side may be 0.</summary>
    protected virtual Vector2 Measure(Vector2 given) => given;

    /// <summary>Fills in the sides that are 0 from a picture's natural size, keeping its proportions.</summary>
    protected static Vector2 Complete(Vector2 given, Vector2 natural) => given switch
    {
        { X: 0, Y: 0 } => natural,
        { X: 0 } when natural.Y > 0 => natural * (given.Y / natural.Y),
        { Y: 0 } when natural.X > 0 => natural * (given.X / natural.X),
        _ => given,
    };
}
