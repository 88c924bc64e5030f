namespace Engine;

// A picture that turns is drawn as upright strips with turned texture places, which a software driver fills by its
// fast path: the quad's own turned edges would send every tile they cross, and all that lies under them there, down
// its slow one.
public sealed partial class DrawList
{
    // Texture places lie on this grid, so that their sums and differences are exact and each strip's change along
    // one side is the very same as along the opposite one.
    private const float UvGrid = 1 << 20;

    private const int MaxStrips = 24;

    /// <summary>
    /// Adds what lies within <paramref name="inkRadius"/> of <paramref name="middle"/> of a quad placed by
    /// <paramref name="transform"/>, which may be turned, as upright strips whose texture places turn with it. The
    /// strips reach beyond the circle, but no point of them lies farther than <paramref name="clearRadius"/> from the
    /// middle: the texture must be clear between the two. Lengths are in the units of <paramref name="area"/>.
    /// </summary>
    /// <returns>False, having added nothing, if the quad is not placed by a turn and an even scale, or if the
    /// strips would need to reach farther.</returns>
    public bool AddRound(
        Texture texture, Rect area, Rect uv, Color color, in Matrix3x2 transform, Vector2 middle, float inkRadius,
        float clearRadius, Blend blend = Blend.Normal)
    {
        var toScreen = transform * View;
        var across = new Vector2(toScreen.M11, toScreen.M12);
        var up = new Vector2(toScreen.M21, toScreen.M22);
        float scale = across.Length();
        if (!(scale > 0) || !(inkRadius > 0) || Math.Abs(up.Length() - scale) > scale * 1e-4f ||
            Math.Abs(Vector2.Dot(across, up)) > scale * scale * 1e-4f || !Matrix3x2.Invert(toScreen, out var toArea))
        {
            return false;
        }

        // A strip from low to high over the circle reaches out to √(r² + high² − low²): √(r² + 2·r·height) at most.
        float radius = inkRadius * scale;
        float reach = clearRadius * scale;
        float height = ((reach * reach) - (radius * radius)) / (2 * radius);
        int strips = height > 0 ? (int)MathF.Ceiling(2 * radius / height) : int.MaxValue;
        if (strips > MaxStrips)
            return false;

        var toUv = Matrix3x2.CreateTranslation(-area.X, -area.Y) *
            Matrix3x2.CreateScale(uv.Width / area.Width, -uv.Height / area.Height) *
            Matrix3x2.CreateTranslation(uv.X, uv.Y + uv.Height);
        var screenToUv = toArea * toUv;
        var center = Vector2.Transform(middle, toScreen);
        var colour = Premultiply(color, blend);
        float high = center.Y - radius;
        for (int strip = 1; strip <= strips; strip++)
        {
            // Neighbours share the very same edge, so that no row is drawn twice or left out.
            float low = high;
            high = strip == strips ? center.Y + radius : center.Y - radius + (2 * radius * strip / strips);
            float nearest = low > center.Y ? low - center.Y : high < center.Y ? center.Y - high : 0;
            float half = MathF.Sqrt(Math.Max((radius * radius) - (nearest * nearest), 0));
            float left = center.X - half, right = center.X + half;
            var a = OnGrid(Vector2.Transform(new Vector2(left, low), screenToUv));
            var b = OnGrid(Vector2.Transform(new Vector2(left, high), screenToUv));
            var d = OnGrid(Vector2.Transform(new Vector2(right, low), screenToUv));
            Submit(
                texture,
                new Point(new Vector2(left, low), a, colour),
                new Point(new Vector2(left, high), b, colour),
                new Point(new Vector2(right, high), b + d - a, colour),
                new Point(new Vector2(right, low), d, colour));
        }

        return true;
    }

    /// <summary>
    /// Adds a quad placed by <paramref name="transform"/> with a small turn as the upright rectangle round it, whose
    /// texture places turn with it. The rectangle reaches beyond the quad, no farther than <paramref name="reach"/>
    /// beyond its sides in the units of <paramref name="area"/>: the texture must be clear there.
    /// </summary>
    /// <returns>False, having added nothing, if the rectangle would reach farther.</returns>
    public bool AddSwaying(
        Texture texture, Rect area, Rect uv, Color color, in Matrix3x2 transform, float reach,
        Blend blend = Blend.Normal)
    {
        var toScreen = transform * View;
        if (!Matrix3x2.Invert(toScreen, out var toArea))
            return false;

        ReadOnlySpan<Vector2> corners =
        [
            area.Min, new(area.X, area.Y + area.Height), area.Min + area.Size, new(area.X + area.Width, area.Y),
        ];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = Vector2.Transform(corner, toScreen);
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }

        // The corners are placed back by sums that round: small art that turns whole turns keeps a margin of half its
        // longer side, which its box meets exactly at 45°, and a confetti piece was drawn there as its turned quad,
        // whose tiles the kept ground had to leave. A ten-thousandth more lies far within the texel that the margin
        // spares.
        var room = area.Grow(new Vector2(reach + (1e-4f * (Math.Max(area.Width, area.Height) + reach))));
        var toUv = Matrix3x2.CreateTranslation(-area.X, -area.Y) *
            Matrix3x2.CreateScale(uv.Width / area.Width, -uv.Height / area.Height) *
            Matrix3x2.CreateTranslation(uv.X, uv.Y + uv.Height);
        ReadOnlySpan<Vector2> box = [low, new(low.X, high.Y), high, new(high.X, low.Y)];
        Span<Vector2> places = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var local = Vector2.Transform(box[i], toArea);
            if (local.X < room.X || local.Y < room.Y || local.X > room.X + room.Width || local.Y > room.Y + room.Height)
                return false;

            places[i] = OnGrid(Vector2.Transform(local, toUv));
        }

        var colour = Premultiply(color, blend);
        Submit(
            texture,
            new Point(box[0], places[0], colour),
            new Point(box[1], places[1], colour),
            new Point(box[2], places[1] + places[3] - places[0], colour),
            new Point(box[3], places[3], colour));
        return true;
    }

    private static Vector2 OnGrid(Vector2 uv) => Vector2.Round(uv * UvGrid) / UvGrid;

    // Texture places of an upright quad that turn with it, but change by amounts a bit or two apart along opposite
    // sides (a piece cut out of a strip), are put on the grid, where they change by the very same amounts.
    private static void Flatten(ref Vector2 a, ref Vector2 b, ref Vector2 c, ref Vector2 d)
    {
        var (across, along) = (Vector2.Abs((a - d) - (b - c)), Vector2.Abs((a - b) - (d - c)));
        float apart = MathF.Max(MathF.Max(across.X, across.Y), MathF.Max(along.X, along.Y));
        if (apart == 0 || apart > NearUv)
            return;

        (a, b, d) = (OnGrid(a), OnGrid(b), OnGrid(d));
        c = b + d - a;
    }
}
