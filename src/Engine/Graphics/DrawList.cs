namespace Engine;

/// <summary>
/// One frame's quads, back to front. It allocates nothing once warm. Only a change of texture can cost a draw call,
/// and only between quads that overlap: callers need not sort by texture.
/// </summary>
public sealed partial class DrawList
{
    private Vector2 _screenSize;

    /// <summary>Maps the positions of the quads and clips that follow to screen pixels (origin bottom left).</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Empties the list for a screen of the given size in pixels.</summary>
    public void Begin(int width, int height)
    {
        _screenSize = new Vector2(width, height);
        ResetBatches();
        ResetHiding();
        ResetViews();
        ResetView();
    }

    /// <summary>Adds an upright rectangle. The top of <paramref name="uv"/> is its lower y.</summary>
    public void Add(Texture texture, Rect area, Rect uv, Color color, Blend blend = Blend.Normal) =>
        Add(texture, area, uv, color, color, Matrix3x2.Identity, blend);

    /// <summary>Adds a rectangle, placed by <paramref name="transform"/> and shaded from top to bottom.</summary>
    public void Add(
        Texture texture, Rect area, Rect uv, Color top, Color bottom, in Matrix3x2 transform,
        Blend blend = Blend.Normal)
    {
        var toScreen = transform * View;
        var origin = Vector2.Transform(new Vector2(area.X, area.Y), toScreen);
        var across = new Vector2(toScreen.M11, toScreen.M12) * area.Width;
        var up = new Vector2(toScreen.M21, toScreen.M22) * area.Height;
        var topColor = Premultiply(top, blend);
        var bottomColor = Premultiply(bottom, blend);
        float right = uv.X + uv.Width;
        float lower = uv.Y + uv.Height;
        Submit(
            texture,
            new Point(origin, new Vector2(uv.X, lower), bottomColor),
            new Point(origin + up, new Vector2(uv.X, uv.Y), topColor),
            new Point(origin + up + across, new Vector2(right, uv.Y), topColor),
            new Point(origin + across, new Vector2(right, lower), bottomColor));
    }

    /// <summary>Adds any convex quad, its corners in order round it. Repeat a corner for a triangle.</summary>
    public void Add(Texture texture, in Corner a, in Corner b, in Corner c, in Corner d, Blend blend = Blend.Normal) =>
        Submit(texture, ToScreen(a, blend), ToScreen(b, blend), ToScreen(c, blend), ToScreen(d, blend));

    /// <summary>Forgets the view and the clips of the previous drawer.</summary>
    internal void ResetView()
    {
        View = Matrix3x2.Identity;
        _clips.Clear();
        _clip = Clip.None;
    }

    // With premultiplied colours, a quad without alpha adds its light: both blends share one draw call.
    private static Vector4 Premultiply(Color color, Blend blend)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        return new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, blend == Blend.Additive ? 0f : alpha);
    }

    private Point ToScreen(in Corner corner, Blend blend) =>
        new(Vector2.Transform(corner.Position, View), corner.Uv, Premultiply(corner.Color, blend));

    private void Submit(Texture texture, in Point a, in Point b, in Point c, in Point d)
    {
        if (a.Color + b.Color + c.Color + d.Color == Vector4.Zero)
            return;

        var min = Vector2.MinNative(Vector2.MinNative(a.At, b.At), Vector2.MinNative(c.At, d.At));
        var max = Vector2.MaxNative(Vector2.MaxNative(a.At, b.At), Vector2.MaxNative(c.At, d.At));
        var seenMin = Vector2.MaxNative(Vector2.MaxNative(min, _clip.Min), Vector2.Zero);
        var seenMax = Vector2.MinNative(Vector2.MinNative(max, _clip.Max), _screenSize);
        if (!(seenMin.X < seenMax.X && seenMin.Y < seenMax.Y) || TryDarken(texture, a, b, c, d, min, max))
            return;

        var batch = BatchFor(texture, seenMin, seenMax);
        if (_clip.LeavesWhole(min, max))
        {
            Write(batch, a, b, c, d);
            NoteForHiding(texture, batch);
        }
        else
            WriteClipped(texture, batch, [a, b, c, d]);
    }

    private static void Write(DrawBatch batch, in Point a, in Point b, in Point c, in Point d)
    {
        var vertices = batch.Append();
        if (a.Color == b.Color && a.Color == c.Color && a.Color == d.Color)
        {
            // Most quads have one colour, packed once.
            uint color = Pack(a.Color);
            vertices[0] = new Vertex(a.At, color, a.Uv);
            vertices[1] = new Vertex(b.At, color, b.Uv);
            vertices[2] = new Vertex(c.At, color, c.Uv);
            vertices[3] = new Vertex(d.At, color, d.Uv);
        }
        else
        {
            vertices[0] = a.ToVertex();
            vertices[1] = b.ToVertex();
            vertices[2] = c.ToVertex();
            vertices[3] = d.ToVertex();
        }

        Square(vertices);
    }

    // Within a thousandth of a pixel of upright a quad is made upright to the bit, and its texture places likewise
    // within a millionth of the texture: rounding in its making (a clip's cut, a scale) leaves them a bit or two apart,
    // far from moving an edge across a pixel's centre.
    private const float NearPixels = 1e-3f;
    private const float NearUv = 1e-6f;

    /// <summary>
    /// Gives a quad that is upright but for rounding the very same x or y along each side, and texture places that
    /// change by the very same amounts along opposite sides: a software driver fills only such quads by its fast path.
    /// </summary>
    private static void Square(Span<Vertex> v)
    {
        var (a, b, c, d) = (v[0].Position, v[1].Position, v[2].Position, v[3].Position);
        if (!(a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y || a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X))
        {
            if (Near(a.X, b.X, NearPixels) && Near(c.X, d.X, NearPixels) &&
                Near(a.Y, d.Y, NearPixels) && Near(b.Y, c.Y, NearPixels))
            {
                (b.X, d.X, d.Y, c.Y) = (a.X, c.X, a.Y, b.Y);
            }
            else if (Near(a.Y, b.Y, NearPixels) && Near(c.Y, d.Y, NearPixels) &&
                Near(a.X, d.X, NearPixels) && Near(b.X, c.X, NearPixels))
            {
                (b.Y, d.Y, d.X, c.X) = (a.Y, c.Y, a.X, b.X);
            }
            else
            {
                return;
            }

            v[1].Position = b;
            v[2].Position = c;
            v[3].Position = d;
        }

        var (ua, ub, uc, ud) = (v[0].Uv, v[1].Uv, v[2].Uv, v[3].Uv);
        Even(ref ua.X, ref ub.X, ref uc.X, ref ud.X);
        Even(ref ua.Y, ref ub.Y, ref uc.Y, ref ud.Y);
        Flatten(ref ua, ref ub, ref uc, ref ud);
        v[0].Uv = ua;
        v[1].Uv = ub;
        v[2].Uv = uc;
        v[3].Uv = ud;
    }

    // Makes a texture place the same along one pair of opposite sides where it is all but so.
    private static void Even(ref float a, ref float b, ref float c, ref float d)
    {
        if (a == b && c == d || a == d && b == c)
            return;

        if (Near(a, b, NearUv) && Near(c, d, NearUv))
            (b, c) = (a, d);
        else if (Near(a, d, NearUv) && Near(b, c, NearUv))
            (d, c) = (a, b);
    }

    private static bool Near(float a, float b, float within) => Math.Abs(a - b) <= within;

    /// <summary>A corner on the screen, its colour premultiplied.</summary>
    private readonly record struct Point(Vector2 At, Vector2 Uv, Vector4 Color)
    {
        public static Point Between(in Point from, in Point to, float amount) => new(
            Vector2.Lerp(from.At, to.At, amount),
            Vector2.Lerp(from.Uv, to.Uv, amount),
            Vector4.Lerp(from.Color, to.Color, amount));

        public Vertex ToVertex() => new(At, Pack(Color), Uv);
    }

    // A premultiplied colour as the vertices' bytes.
    private static uint Pack(Vector4 color)
    {
        var bytes = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24);
    }
}
