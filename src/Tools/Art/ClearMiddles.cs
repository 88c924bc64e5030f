using SkiaSharp;

namespace Tools.Art;

/// <summary>
/// Finds the wholly clear middle of a picture that is ink only round its edges (a frame, a ring of light), so that a
/// quad of it can be drawn as the bands round that middle.
/// </summary>
/// <remarks>
/// The middle is the largest rectangle of clear texels, less one texel on each side: filtering at a point inside it
/// reads only clear texels, so a pixel left out would have shown nothing.
/// </remarks>
internal static class ClearMiddles
{
    // A band costs the graphics card a few triangles more than the whole quad, about this many texels at the pages'
    // scale (as a fan's triangles do); a middle that saves less, or less than this share of the part, is drawn.
    private const int MinTexels = 128 * 128;
    private const int MinShareOfPart = 4;

    /// <summary>The clear middle of a picture's <paramref name="inked"/> part, in its texels; null if it has none worth leaving out.</summary>
    public static SKRectI? Of(SKBitmap bitmap, SKRectI inked)
    {
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.BytesPerPixel != 4)
            return null;

        var clear = LargestClear(bitmap, inked);
        var middle = SKRectI.Inflate(clear, -1, -1);
        long texels = (long)Math.Max(middle.Width, 0) * Math.Max(middle.Height, 0);
        return texels >= MinTexels && texels * MinShareOfPart >= (long)inked.Width * inked.Height ? middle : null;
    }

    // Row by row, the height of clear texels above each column; the largest rectangle under that outline is the
    // largest clear one that ends on the row.
    private static SKRectI LargestClear(SKBitmap bitmap, SKRectI inked)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        var heights = new int[inked.Width + 1];
        var rising = new Stack<int>();
        var best = SKRectI.Empty;
        long bestArea = 0;
        for (int y = inked.Top; y < inked.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width * 4);
            for (int x = 0; x < inked.Width; x++)
                heights[x] = row[((inked.Left + x) * 4) + 3] == 0 ? heights[x] + 1 : 0;

            // The last height is always 0, which closes every rectangle still open at the row's end.
            rising.Clear();
            for (int x = 0; x <= inked.Width; x++)
            {
                while (rising.Count > 0 && heights[rising.Peek()] >= heights[x])
                {
                    int height = heights[rising.Pop()];
                    int left = rising.Count > 0 ? rising.Peek() + 1 : 0;
                    long area = (long)height * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = new SKRectI(inked.Left + left, y + 1 - height, inked.Left + x, y + 1);
                    }
                }

                rising.Push(x);
            }
        }

        return best;
    }
}
