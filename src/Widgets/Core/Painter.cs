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

    // Each frame's widgets in order, as they were when they were drawn or put back; the last frame's are matched by
    // their place in the order, which stays while the walk is kept.
    private readonly KeptQuads _kept = new();
    private Drawn[] _drawn = new Drawn[64];
    private Drawn[] _lastDrawn = new Drawn[64];
    private int _drawnCount;
    private Stamp _lastStamp;

    /// <summary>
    /// Paints the widgets in order, putting back what a widget left in the list in the last frame where nothing that its
    /// drawing reads has changed: at a table most widgets stand still, and their pictures' geometry, the text's glyphs
    /// and the notes for hiding were about half of a frame's step.
    /// </summary>
    internal void Paint(ReadOnlySpan<Placed<Widget>> widgets, DrawList list)
    {
        _list = list;
        var stamp = new Stamp(Screen.PixelsPerUnit, Screen.DesignSize, Glyphs.Version);
        int last = stamp == _lastStamp ? _kept.LastCount : 0;
        _kept.BeginFrame();
        // The widgets of two frames ago are let go.
        Array.Clear(_lastDrawn, 0, Math.Min(_lastDrawn.Length, _drawnCount));
        (_drawn, _lastDrawn) = (_lastDrawn, _drawn);
        if (_drawn.Length < widgets.Length)
        {
            _drawn = new Drawn[Math.Max(widgets.Length, _drawn.Length * 2)];
            Array.Resize(ref _lastDrawn, _drawn.Length);
        }

        _drawnCount = widgets.Length;
        _lastStamp = stamp;
        for (int i = 0; i < widgets.Length; i++)
        {
            ref readonly var placed = ref widgets[i];
            if (placed.Clip is { } clip)
                list.PushClip(clip.Area, clip.Softness);

            var widget = placed.Item;
            ref var drawn = ref _drawn[i];
            drawn = new Drawn(widget, widget.Changes, placed.Transform, placed.Tint);
            if (i >= last || !drawn.IsAlike(_lastDrawn[i]) || !widget.IsKeepable || !list.TryPutBack(_kept, i))
            {
                _transform = placed.Transform;
                Tint = placed.Tint;
                Blend = widget.Additive ? Blend.Additive : Blend.Normal;
                bool isDrawn = false;
                list.Keep(_kept);
                try
                {
                    widget.Paint(this);
                    isDrawn = true;
                }
                finally
                {
                    list.EndKeeping(isDrawn);
                }
            }

            if (placed.Clip.HasValue)
                list.PopClip();
        }
    }

    /// <summary>What every widget's drawing may read beyond its own fields: the window's scale and the glyph atlas.</summary>
    internal readonly record struct Stamp(float PixelsPerUnit, Vector2 DesignSize, int GlyphVersion);

    /// <summary>A widget as it was drawn: its count of changes, and how the walk placed it.</summary>
    private readonly struct Drawn(Widget widget, int changes, Matrix3x2 transform, Color tint)
    {
        private readonly Widget _widget = widget;
        private readonly int _changes = changes;
        private readonly Matrix3x2 _transform = transform;
        private readonly Color _tint = tint;

        // Counted before it draws: a change that drawing makes is drawn anew in the next frame.
        public bool IsAlike(in Drawn last) =>
            ReferenceEquals(_widget, last._widget) && _changes == last._changes && _transform == last._transform &&
            _tint.R == last._tint.R && _tint.G == last._tint.G && _tint.B == last._tint.B && _tint.A == last._tint.A;
    }

    private Corner Place(Corner corner) => new(_transform.Apply(corner.Position), corner.Uv, corner.Color * Tint);
}
