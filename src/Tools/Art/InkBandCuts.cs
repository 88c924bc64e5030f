using SkiaSharp;

namespace Tools.Art;

/// <summary>
/// Cuts a picture whose ink leaves wide clear corners (an arch, a round picture, the glow round one) into a few rows,
/// each as wide as the ink within it and beside it, where that leaves out enough clear texels to pay for the rows.
/// </summary>
/// <remarks>
/// A row keeps every texel that filtering reads of its own ink and of the rows just above and below it, and one clear
/// texel more on each side, so a pixel left out read only clear texels and showed nothing.
/// </remarks>
internal static class InkBandCuts
{
    // Each row past the first costs the graphics card two triangles, about as much as filling this many pixels at the
    // design size; rows that save less than this besides are not worth cutting.
    private const double RowCost = 2000;
    private const double MinPixels = 32 * 32;

    // Rows are cut only at multiples of a step that keeps a tall picture's search short.
    private const int MostCuts = 256;

    /// <summary>
    /// The rows of a picture's <paramref name="inked"/> part, in its texels: their tops and the last one's bottom, and
    /// each one's left and right; null where drawing it whole is as good.
    /// </summary>
    /// <param name="texelsPerPixel">The texels of the picture in one pixel at the design size.</param>
    public static (int[] Edges, int[] Lefts, int[] Rights)? Of(SKBitmap bitmap, SKRectI inked, double texelsPerPixel)
    {
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || bitmap.BytesPerPixel != 4 ||
            inked.Width <= 0 || inked.Height <= 0)
        {
            return null;
        }

        var (lefts, rights) = Needed(bitmap, inked);
        long whole = (long)inked.Width * inked.Height;
        long leastKept = 0;
        for (int y = 0; y < inked.Height; y++)
            leastKept += Math.Max(rights[y] - lefts[y], 0);

        long rowCost = (long)(RowCost * texelsPerPixel);
        long minTexels = (long)(MinPixels * texelsPerPixel);
        if (whole - leastKept < minTexels + rowCost)
            return null;

        int step = (inked.Height + MostCuts - 1) / MostCuts;
        var cuts = Enumerable.Range(0, (inked.Height + step - 1) / step)
            .Select(i => i * step)
            .Append(inked.Height)
            .ToArray();
        var rows = Best(cuts, lefts, rights, rowCost, out long kept);
        if (whole - kept - ((rows.Count - 1) * rowCost) < minTexels)
            return null;

        var edges = rows.Select(row => inked.Top + cuts[row.From]).Append(inked.Top + cuts[rows[^1].To]).ToArray();
        return (
            edges,
            [.. rows.Select(row => inked.Left + row.Left)],
            [.. rows.Select(row => inked.Left + row.Right)]);
    }

    // Row by row within the inked part, the columns that must be kept: the ink of the row and of its neighbours, and
    // one texel more on each side. An empty row keeps none.
    private static (int[] Lefts, int[] Rights) Needed(SKBitmap bitmap, SKRectI inked)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        int height = inked.Height;
        var (inkLeft, inkRight) = (new int[height], new int[height]);
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice((inked.Top + y) * stride, bitmap.Width * 4);
            int left = inked.Width, right = 0;
            for (int x = 0; x < inked.Width; x++)
            {
                if (row[((inked.Left + x) * 4) + 3] != 0)
                    (left, right) = (Math.Min(left, x), x + 1);
            }

            (inkLeft[y], inkRight[y]) = (left, right);
        }

        var (lefts, rights) = (new int[height], new int[height]);
        for (int y = 0; y < height; y++)
        {
            int left = inked.Width, right = 0;
            for (int near = Math.Max(y - 1, 0); near <= Math.Min(y + 1, height - 1); near++)
                (left, right) = (Math.Min(left, inkLeft[near]), Math.Max(right, inkRight[near]));

            (lefts[y], rights[y]) = right > left ? (Math.Max(left - 1, 0), Math.Min(right + 1, inked.Width)) : (0, 0);
        }

        return (lefts, rights);
    }

    private readonly record struct Row(int From, int To, int Left, int Right);

    // The rows between cuts that keep the fewest texels, counting each row past the first at its cost.
    private static List<Row> Best(int[] cuts, int[] lefts, int[] rights, long rowCost, out long kept)
    {
        int count = cuts.Length - 1;
        int most = Engine.InkBands.Most;
        var cost = new long[most + 1, count + 1];
        var from = new int[most + 1, count + 1];
        for (int rows = 0; rows <= most; rows++)
        {
            for (int end = 0; end <= count; end++)
                cost[rows, end] = long.MaxValue;
        }

        cost[0, 0] = 0;
        for (int rows = 1; rows <= most; rows++)
        {
            for (int end = 1; end <= count; end++)
            {
                int left = int.MaxValue, right = 0;
                for (int start = end - 1; start >= 0; start--)
                {
                    for (int y = cuts[start]; y < cuts[start + 1]; y++)
                    {
                        if (rights[y] > lefts[y])
                            (left, right) = (Math.Min(left, lefts[y]), Math.Max(right, rights[y]));
                    }

                    if (cost[rows - 1, start] == long.MaxValue)
                        continue;

                    long here = cost[rows - 1, start] + ((long)Math.Max(right - left, 0) * (cuts[end] - cuts[start])) +
                        (rows > 1 ? rowCost : 0);
                    if (here < cost[rows, end])
                        (cost[rows, end], from[rows, end]) = (here, start);
                }
            }
        }

        int best = 1;
        for (int rows = 2; rows <= most; rows++)
        {
            if (cost[rows, count] < cost[best, count])
                best = rows;
        }

        var found = new List<Row>();
        for (int rows = best, end = count; rows > 0; rows--)
        {
            int start = from[rows, end];
            int left = int.MaxValue, right = 0;
            for (int y = cuts[start]; y < cuts[end]; y++)
            {
                if (rights[y] > lefts[y])
                    (left, right) = (Math.Min(left, lefts[y]), Math.Max(right, rights[y]));
            }

            found.Add(right > left ? new Row(start, end, left, right) : new Row(start, end, 0, 0));
            end = start;
        }

        found.Reverse();
        kept = found.Sum(row => (long)(row.Right - row.Left) * (cuts[row.To] - cuts[row.From]));
        return found;
    }
}
