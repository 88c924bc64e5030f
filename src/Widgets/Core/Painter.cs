namespace Widgets;

/// <summary>Takes the quads of a widget in its local space, and places, tints, fades and clips them.</summary>
public sealed class Painter
{
    /// <summary>All of a texture.</summary>
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private DrawList _list = null!;
    private Matrix3x2 _transform;

    /// <summary>
    /// From the widget's local space to world space. A widget may change it for the rest of its drawing.
    /// </summary>
    public ref Matrix3x2 Transform => ref _transform;

    /// <summary>
    /// Multiplies every colour: what the widget inherits, without its own <see cref="Widget.Color"/>.
    /// </summary>
    public Color Tint { get; private set; }

    public Blend Blend { get; set; }

    public void Quad(Texture texture, Rect area, Rect uv, Color color)
    {
        var tinted = color * Tint;
        _list.Add(texture, area, uv, tinted, tinted, _transform, Blend);
    }

    /// <summary>
    /// What lies within <paramref name="inkRadius"/> of <paramref name="middle"/> of a quad that may be turned, as
    /// upright strips (<see cref="DrawList.AddRound"/>); false, having drawn nothing, if it cannot be drawn so.
    /// </summary>
    public bool RoundQuad(
        Texture texture, Rect area, Rect uv, Color color, Vector2 middle, float inkRadius, float clearRadius) =>
        _list.AddRound(texture, area, uv, color * Tint, _transform, middle, inkRadius, clearRadius, Blend);

    /// <summary>
    /// A quad with a small turn as the upright rectangle round it (<see cref="DrawList.AddSwaying"/>); false, having
    /// drawn nothing, if that would reach farther than <paramref name="reach"/> beyond it.
    /// </summary>
    public bool SwayingQuad(Texture texture, Rect area, Rect uv, Color color, float reach) =>
        _list.AddSwaying(texture, area, uv, color * Tint, _transform, reach, Blend);

    /// <summary>A rectangle that is shaded from top to bottom.</summary>
    public void Quad(Texture texture, Rect area, Rect uv, Color top, Color bottom) =>
        _list.Add(texture, area, uv, top * Tint, bottom * Tint, _transform, Blend);

    /// <summary>Any convex quad, its corners in order round it.</summary>
    public void Quad(Texture texture, Corner a, Corner b, Corner c, Corner d) =>
        _list.Add(texture, Place(a), Place(b), Place(c), Place(d), Blend);

    public void Fill(Rect area, Color color) => Quad(Texture.White, area, WholeTexture, color);

    /// <summary>Mirrors the quads that follow about a point.</summary>
    public void Mirror(Flip flip, Vector2 center)
    {
        if (flip == Flip.None)
            return;

        var signs = new Vector2((flip & Flip.Horizontal) != 0 ? -1 : 1, (flip & Flip.Vertical) != 0 ? -1 : 1);
        _transform = Matrix3x2.CreateScale(signs, center) * _transform;
    }

    public void PushClip(Rect area) => _list.PushClip(_transform.Apply(area));

    public void PopClip() => _list.PopClip();

    /// <summary>Moves the local origin to a whole pixel, which keeps text sharp.</summary>
    internal void SnapToPixel()
    {
        var pixel = _list.View.Apply(_transform.Translation);
        _transform.Translation += (Vector2.Round(pixel) - pixel) / _list.View.M11;
    }

    internal void Paint(ReadOnlySpan<Placed<Widget>> widgets, DrawList list)
    {
        _list = list;
        foreach (ref readonly var placed in widgets)
        {
            if (placed.Clip is { } clip)
                list.PushClip(clip.Area, clip.Softness);

            _transform = placed.Transform;
            Tint = placed.Tint;
            Blend = placed.Item.Additive ? Blend.Additive : Blend.Normal;
            placed.Item.Paint(this);
            if (placed.Clip.HasValue)
                list.PopClip();
        }
    }

    private Corner Place(Corner corner) => new(_transform.Apply(corner.Position), corner.Uv, corner.Color * Tint);
}
