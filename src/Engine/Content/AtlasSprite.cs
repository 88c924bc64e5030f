namespace Engine;

/// <summary>One named picture of an <see cref="Atlas"/>. Lengths are design units.</summary>
/// <param name="Texture">The page that holds the picture.</param>
/// <param name="Uv">Where on the page it lies, padding included: 0 to 1, y down.</param>
/// <param name="Size">The logical box, which layouts place and size.</param>
/// <param name="Slice">The borders that do not stretch, measured inwards from the logical box.</param>
/// <param name="Padding">How far glow and shadow reach outside the logical box.</param>
public sealed record AtlasSprite(string Name, Texture Texture, Rect Uv, Vector2 Size, Insets Slice, Insets Padding)
{
    /// <summary>
    /// The part of <see cref="Uv"/> that the page holds: the packer leaves out margins where the picture is wholly
    /// clear, keeping one clear texel inside each cut so that filtering reads the same. Nothing outside it is this
    /// picture's, so every quad of it is first cut down to it with <see cref="TryCrop"/>.
    /// </summary>
    public Rect Inked { get; init; } = Uv;

    /// <summary>
    /// For translucent art far from filling its <see cref="Inked"/> part, the triangles within it that hold every texel
    /// a quad of the whole picture reads, filtering included; null when that part is drawn whole.
    /// </summary>
    public InkFan? Fan { get; init; }

    /// <summary>
    /// For a frame or a ring that is ink only round its edges, the part of <see cref="Inked"/> where filtering reads only
    /// clear texels, which its quads leave out with <see cref="AroundClearMiddle"/>; empty when it has none.
    /// </summary>
    public Rect ClearMiddle { get; init; }

    /// <summary>
    /// For round art, how far from the middle of <see cref="Inked"/> the texels that filtering reads of its ink reach,
    /// in the units of <see cref="Size"/>; 0 for other art.
    /// </summary>
    public float InkRadius { get; init; }

    /// <summary>
    /// For round art, how far from the middle of <see cref="Inked"/> a point may lie and read only this picture's
    /// texels, clear beyond <see cref="InkRadius"/>: the page keeps a clear margin round it so that it can be drawn
    /// turned as upright strips (<see cref="DrawList.AddRound"/>).
    /// </summary>
    public float ClearRadius { get; init; }

    /// <summary>
    /// For art that sways a little, how far beyond <see cref="Inked"/> a point may lie and read only this picture's
    /// texels, clear ones: the page keeps a clear margin round it so that it can be drawn turned as the upright
    /// rectangle round its quad (<see cref="DrawList.AddSwaying"/>); 0 for other art.
    /// </summary>
    public float ClearMargin { get; init; }

    /// <summary>
    /// For art whose ink leaves wide clear corners, the rows of <see cref="Inked"/> cut to their ink, which its quads
    /// keep to with <see cref="WithinBands"/>; null when it has none.
    /// </summary>
    public InkBands? Bands { get; init; }

    /// <summary>The size of what <see cref="Uv"/> covers.</summary>
    public Vector2 PaddedSize => Size + new Vector2(Padding.Horizontal, Padding.Vertical);

    /// <summary>
    /// Cuts an upright quad of the picture, whose <paramref name="area"/> (y up) shows <paramref name="uv"/> (y down),
    /// down to <see cref="Inked"/>. Each pixel left shows what it showed; those cut away showed nothing.
    /// </summary>
    /// <returns>False if nothing is left.</returns>
    public bool TryCrop(ref Rect area, ref Rect uv) => Crop(Inked, ref area, ref uv);

    /// <summary>
    /// The pieces of an upright quad cut down to <see cref="Inked"/> that lie outside <see cref="ClearMiddle"/>: the
    /// quad itself if it does not reach into the middle, else up to four bands round it, none if it lies within it.
    /// Bands meet along edges placed by the same sums, so no pixel is drawn twice or left out.
    /// </summary>
    /// <returns>How many pieces were written.</returns>
    public int AroundClearMiddle(Rect area, Rect uv, Span<(Rect Area, Rect Uv)> pieces) =>
        Around(ClearMiddle, Inked, area, uv, pieces);

    /// <summary>
    /// The pieces of an upright quad, whose texture places lie within <paramref name="whole"/>, that lie outside
    /// <paramref name="middle"/> (both on the page): the quad itself if it does not reach into the middle, else up to
    /// four bands round it, none if it lies within it: the bands above and below as wide as the whole, or, with
    /// <paramref name="isByColumns"/>, those on either side as tall as it. Bands meet each other, and the middle cut
    /// with <see cref="Crop(Rect, ref Rect, ref Rect)"/>, along edges placed by the same sums.
    /// </summary>
    /// <returns>How many pieces were written.</returns>
    public static int Around(
        Rect middle, Rect whole, Rect area, Rect uv, Span<(Rect Area, Rect Uv)> pieces, bool isByColumns = false)
    {
        var (low, high) = (Vector2.Min(uv.Min, uv.Max), Vector2.Max(uv.Min, uv.Max));
        if (middle.Width <= 0 || middle.Height <= 0 || low.X >= middle.X + middle.Width || high.X <= middle.X ||
            low.Y >= middle.Y + middle.Height || high.Y <= middle.Y)
        {
            pieces[0] = (area, uv);
            return 1;
        }

        var (left, right) = (middle.X, middle.X + middle.Width);
        var (top, bottom) = (middle.Y, middle.Y + middle.Height);
        var (wholeRight, wholeBottom) = (whole.X + whole.Width, whole.Y + whole.Height);
        ReadOnlySpan<Rect> bands = isByColumns
            ?
            [
                new(whole.X, whole.Y, left - whole.X, whole.Height),
                new(right, whole.Y, wholeRight - right, whole.Height),
                new(left, whole.Y, right - left, top - whole.Y),
                new(left, bottom, right - left, wholeBottom - bottom),
            ]
            :
            [
                new(whole.X, whole.Y, whole.Width, top - whole.Y),
                new(whole.X, top, left - whole.X, bottom - top),
                new(right, top, wholeRight - right, bottom - top),
                new(whole.X, bottom, whole.Width, wholeBottom - bottom),
            ];
        int count = 0;
        foreach (var band in bands)
        {
            var (pieceArea, pieceUv) = (area, uv);
            if (band.Width > 0 && band.Height > 0 && Crop(band, ref pieceArea, ref pieceUv) &&
                pieceArea.Width != 0 && pieceArea.Height != 0)
            {
                pieces[count++] = (pieceArea, pieceUv);
            }
        }

        return count;
    }

    /// <summary>
    /// The pieces of an upright quad cut down to <see cref="Inked"/> that lie within <see cref="Bands"/>: one a row
    /// that it reaches into. Rows meet along edges placed by the same sums, so no pixel is drawn twice or left out.
    /// </summary>
    /// <returns>How many pieces were written, at most <see cref="InkBands.Most"/>.</returns>
    public int WithinBands(Rect area, Rect uv, Span<(Rect Area, Rect Uv)> pieces)
    {
        if (Bands is not { } bands)
        {
            pieces[0] = (area, uv);
            return 1;
        }

        int count = 0;
        for (int row = 0; row < bands.Count; row++)
        {
            var (pieceArea, pieceUv) = (area, uv);
            if (Crop(bands.Lefts[row], bands.Rights[row], bands.Edges[row], bands.Edges[row + 1], ref pieceArea,
                    ref pieceUv) && pieceArea.Width != 0 && pieceArea.Height != 0)
            {
                pieces[count++] = (pieceArea, pieceUv);
            }
        }

        return count;
    }

    /// <inheritdoc cref="TryCrop"/>
    public static bool Crop(Rect inked, ref Rect area, ref Rect uv) =>
        Crop(inked.X, inked.X + inked.Width, inked.Y, inked.Y + inked.Height, ref area, ref uv);

    // Within the texture's columns from left to right and its rows from top to bottom (y down).
    private static bool Crop(float leftUv, float rightUv, float topUv, float bottomUv, ref Rect area, ref Rect uv)
    {
        // Along x the texture runs with the area; along y against it.
        float left = area.X, right = area.X + area.Width, u0 = uv.X, u1 = uv.X + uv.Width;
        float bottom = area.Y, top = area.Y + area.Height, v0 = uv.Y + uv.Height, v1 = uv.Y;
        if (!CropSide(leftUv, rightUv, ref left, ref right, ref u0, ref u1) ||
            !CropSide(topUv, bottomUv, ref bottom, ref top, ref v0, ref v1))
        {
            return false;
        }

        area = new Rect(left, bottom, right - left, top - bottom);
        uv = new Rect(u0, v1, u1 - u0, v0 - v1);
        return true;
    }

    // One side of a quad from one end to the other, its texture coordinates kept within [low, high]. An end that is
    // inside keeps its exact numbers.
    private static bool CropSide(float low, float high, ref float from, ref float to, ref float fromUv, ref float toUv)
    {
        float keptFrom = Math.Clamp(fromUv, low, high);
        float keptTo = Math.Clamp(toUv, low, high);
        if (keptFrom == keptTo)
            return fromUv == toUv && fromUv >= low && fromUv <= high;

        if (keptFrom == fromUv && keptTo == toUv)
            return true;

        float length = to - from;
        float span = toUv - fromUv;
        (from, to) = (from + ((keptFrom - fromUv) / span * length), from + ((keptTo - fromUv) / span * length));
        (fromUv, toUv) = (keptFrom, keptTo);
        return true;
    }
}
