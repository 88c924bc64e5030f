namespace Engine;

// Quads are cut here and not by the graphics card, so a clip costs no draw call and its edges can fade.
public sealed partial class DrawList
{
    // A convex quad gains at most one corner per cutting line.
    private const int MaxCorners = 12;

    private readonly Stack<Clip> _clips = new();
    private Clip _clip = Clip.None;

    /// <summary>
    /// Limits the quads that follow to an area, within any earlier clip, until <see cref="PopClip"/>. They fade out
    /// over <paramref name="softness"/> towards its edges. Both are in the units of <see cref="View"/>.
    /// </summary>
    public void PushClip(Rect area, Vector2 softness = default)
    {
        var first = Vector2.Transform(new Vector2(area.X, area.Y), View);
        var second = Vector2.Transform(new Vector2(area.X + area.Width, area.Y + area.Height), View);
        var min = Vector2.Max(Vector2.Min(first, second), _clip.Min);
        var max = Vector2.Min(Vector2.Max(first, second), _clip.Max);
        var fade = Vector2.Min(Vector2.Abs(Vector2.TransformNormal(softness, View)), (max - min) / 2f);
        _clips.Push(_clip);
        _clip = new Clip(min, max, Vector2.Max(fade, Vector2.Zero));
    }

    public void PopClip() => _clip = _clips.Pop();

    // The fade is linear within each of the nine pieces that the soft edges divide the clip into. A piece that is still a
    // quad may hide what lies under it, or be hidden, as a quad within the clip.
    private void WriteClipped(Texture texture, DrawBatch batch, ReadOnlySpan<Point> quad)
    {
        ReadOnlySpan<Vector2> lines = [_clip.Min, _clip.Min + _clip.Fade, _clip.Max - _clip.Fade, _clip.Max];
        Span<Point> strip = stackalloc Point[MaxCorners];
        Span<Point> piece = stackalloc Point[MaxCorners];
        for (int column = 0; column < 3; column++)
        {
            int stripCorners = KeepBetween(quad, 0, lines[column].X, lines[column + 1].X, strip);
            for (int row = 0; row < 3 && stripCorners >= 3; row++)
            {
                int corners = KeepBetween(strip[..stripCorners], 1, lines[row].Y, lines[row + 1].Y, piece);
                foreach (ref var point in piece[..corners])
                    point = point with { Color = point.Color * _clip.OpacityAt(point.At) };

                for (int i = 1; i + 1 < corners; i += 2)
                    Write(batch, piece[0], piece[i], piece[i + 1], piece[Math.Min(i + 2, corners - 1)]);

                if (corners == 4)
                    NoteForHiding(texture, batch);
            }
        }
    }

    private static int KeepBetween(ReadOnlySpan<Point> polygon, int axis, float low, float high, Span<Point> result)
    {
        if (high <= low)
            return 0;

        Span<Point> above = stackalloc Point[MaxCorners];
        int corners = KeepSide(polygon, axis, low, 1f, above);
        return KeepSide(above[..corners], axis, high, -1f, result);
    }

    private static int KeepSide(ReadOnlySpan<Point> polygon, int axis, float line, float side, Span<Point> result)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length && count + 2 <= result.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            float fromDistance = (from.At[axis] - line) * side;
            float toDistance = (to.At[axis] - line) * side;
            if (fromDistance >= 0f)
                result[count++] = from;

            if (fromDistance * toDistance < 0f)
                result[count++] = Point.Between(from, to, fromDistance / (fromDistance - toDistance));
        }

        return count;
    }

    /// <summary>A clip in screen pixels.</summary>
    private readonly record struct Clip(Vector2 Min, Vector2 Max, Vector2 Fade)
    {
        public static readonly Clip None = new(new Vector2(float.MinValue), new Vector2(float.MaxValue), default);

        public bool LeavesWhole(Vector2 min, Vector2 max) =>
            min.X >= Min.X + Fade.X && min.Y >= Min.Y + Fade.Y && max.X <= Max.X - Fade.X && max.Y <= Max.Y - Fade.Y;

        public float OpacityAt(Vector2 point)
        {
            var inside = Vector2.Min(point - Min, Max - point);
            float across = Fade.X > 0f ? Math.Clamp(inside.X / Fade.X, 0f, 1f) : 1f;
            float up = Fade.Y > 0f ? Math.Clamp(inside.Y / Fade.Y, 0f, 1f) : 1f;
            return across * up;
        }
    }
}
