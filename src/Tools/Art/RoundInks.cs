using SkiaSharp;

namespace Tools.Art;

/// <summary>
/// Finds how far round art's ink reaches from its middle, and the clear margin that lets it turn as upright strips.
/// </summary>
/// <remarks>
/// A picture that turns, drawn by its own turned edges, sends every tile of the screen they cross down a software
/// driver's slow path, and all that lies under it there. Drawn as upright strips over the circle that holds its ink,
/// their texture places turned, it stays on the fast path; the strips' corners read the page a little beyond the
/// circle, so the picture gets a clear margin on its page wide enough for them.
/// </remarks>
internal static class RoundInks
{
    // Smaller art turns over a few tiles at most, and is drawn as the upright rectangle round it.
    private const int MinSide = 128;

    // The strips may read this far out, as a share of the ink's reach: about fifteen of them cover the circle.
    public const float ClearShare = 1.127f;

    // Art whose ink reaches much beyond the circle within its part is not round: its margin would cost too much page.
    private const int MaxMarginShare = 4;

    // A point reads the texels whose middles lie within one texel of it along each way, which lie within the part and
    // its margin if the point lies this far inside their edge.
    private const float ReadSlack = 2;

    /// <summary>
    /// How far from the middle of <paramref name="inked"/> the texels that filtering reads of its ink reach, and the
    /// clear margin to keep round the part on the page; null for art too small or not round.
    /// </summary>
    public static (float Reach, int Margin)? Of(SKBitmap bitmap, SKRectI inked)
    {
        if (inked.Width < MinSide || inked.Height < MinSide ||
            bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.BytesPerPixel != 4)
        {
            return null;
        }

        float reach = Reach(bitmap, inked);
        float inside = Math.Min(inked.Width, inked.Height) / 2f;
        int margin = Math.Max(0, (int)MathF.Ceiling((reach * ClearShare) - inside + ReadSlack));
        return margin * MaxMarginShare <= inside ? (reach, margin) : null;
    }

    /// <summary>
    /// The clear margin to keep round the <paramref name="inked"/> part of small art that turns whole turns, such as
    /// confetti, which the upright rectangle round its turned quad reads; null for art too large, which would cover
    /// too many pixels so. A rectangle of sides w and h turned by θ reaches h/2 · sin 2θ beyond its long sides and
    /// w/2 · sin 2θ beyond its short ones.
    /// </summary>
    public static (float Reach, int Margin)? Spinning(SKRectI inked) =>
        inked.Width < MinSide && inked.Height < MinSide
            ? (0, (int)MathF.Ceiling((Math.Max(inked.Width, inked.Height) / 2f) + ReadSlack))
            : null;

    /// <summary>
    /// The clear margin to keep round the <paramref name="inked"/> part of art that sways up to
    /// <paramref name="degrees"/> either way, which the upright rectangle round its turned quad reads; null for none.
    /// </summary>
    public static (float Reach, int Margin)? Swaying(SKRectI inked, float degrees)
    {
        if (degrees <= 0)
            return null;

        float beyond = Math.Max(inked.Width, inked.Height) * MathF.Sin(degrees * MathF.PI / 180);
        return (0, (int)MathF.Ceiling(beyond + ReadSlack));
    }

    /// <summary>How far beyond the part the margin lets a point lie and read only its own texels, clear ones.</summary>
    public static float ClearBeyond(int margin) => Math.Max(margin - ReadSlack, 0);

    /// <summary>
    /// How far from the middle the margin lets the strips read: the texels that filtering reads at such a point all
    /// lie within the part and its margin.
    /// </summary>
    public static float ClearReach(SKRectI inked, int margin) =>
        (Math.Min(inked.Width, inked.Height) / 2f) + margin - ReadSlack;

    // A texel is read by points within one texel of its middle: its farthest such point from the part's middle.
    private static float Reach(SKBitmap bitmap, SKRectI inked)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        float middleX = (inked.Left + inked.Right) / 2f, middleY = (inked.Top + inked.Bottom) / 2f;
        float farthest = 0;
        for (int y = inked.Top; y < inked.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width * 4);
            float dy = Math.Max(Math.Abs(y - 1 - middleY), Math.Abs(y + 2 - middleY));
            for (int x = inked.Left; x < inked.Right; x++)
            {
                var texel = row.Slice(x * 4, 4);
                if ((texel[0] | texel[1] | texel[2] | texel[3]) == 0)
                    continue;

                float dx = Math.Max(Math.Abs(x - 1 - middleX), Math.Abs(x + 2 - middleX));
                farthest = Math.Max(farthest, (dx * dx) + (dy * dy));
            }
        }

        return MathF.Sqrt(farthest);
    }
}
