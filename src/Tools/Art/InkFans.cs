using System.Numerics;
using Engine;
using SkiaSharp;

namespace Tools.Art;

/// <summary>
/// Finds the few triangles, fanned round its middle, that hold a translucent picture's ink, where they cover clearly
/// less than its box: rays, glows, round art.
/// </summary>
/// <remarks>
/// Every texel that is not wholly clear is held with the texels beyond it that filtering reads, so a pixel left out
/// read only clear texels and showed nothing. The turn round the middle is cut into sectors of whole degrees, each
/// a triangle that holds the ink within its angles; an empty one is left out.
/// </remarks>
internal static class InkFans
{
    // Smaller pictures, or those opaque in a good part, are drawn whole: an opaque middle hides what lies under it.
    private const int MinSide = 128;
    private const int MaxOpaqueShare = 16;

    // A triangle costs the graphics card about as much as this many texels at the pages' scale.
    private const double TriangleCost = 2000;

    // Worth its triangles only if the fan covers at most this share of the box.
    private const double MaxShare = 0.85;

    private const int Degrees = 360;
    private const int MaxSectorDegrees = 60;

    /// <summary>The fan of a picture's <paramref name="inked"/> part, in its texels; null to draw it whole.</summary>
    public static (Vector2[] Corners, ushort[] Triangles)? Of(SKBitmap bitmap, SKRectI inked)
    {
        if (inked.Width < MinSide || inked.Height < MinSide ||
            bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return null;
        }

        var reach = Reach(bitmap, inked);
        if (reach == null)
            return null;

        var center = new Vector2D(inked.MidX, inked.MidY);
        var sectors = Sectors(reach);
        var box = new[] { (double)inked.Left, inked.Top, inked.Right, inked.Bottom };
        var corners = new List<Vector2D>();
        var triangles = new List<ushort>();
        var numbers = new Dictionary<Vector2D, ushort>();
        double area = 0;
        int count = sectors.Count;
        for (int i = 0; i < count; i++)
        {
            var (from, to, need) = sectors[i];
            if (need == 0)
                continue;

            // A side that a sector shares with a shorter one carries the shorter one's far corner too, so that the
            // two meet at the same corners and no triangle's side passes through another's corner.
            var start = Side(from, need, sectors[(i + count - 1) % count].Need);
            var end = Side(to, need, sectors[(i + 1) % count].Need);
            int along = 1, across = 1;
            Add(center, start[1], end[1]);
            while (along + 1 < start.Count || across + 1 < end.Count)
            {
                if (across + 1 == end.Count ||
                    (along + 1 < start.Count && Distance(start[along + 1]) <= Distance(end[across + 1])))
                {
                    Add(start[along], start[along + 1], end[across]);
                    along++;
                }
                else
                {
                    Add(start[along], end[across], end[across + 1]);
                    across++;
                }
            }
        }

        double boxArea = (double)inked.Width * inked.Height;
        if (triangles.Count == 0 || area + (TriangleCost * triangles.Count / 3) > MaxShare * boxArea ||
            corners.Count > ushort.MaxValue)
        {
            return null;
        }

        return ([.. corners.Select(corner => new Vector2((float)corner.X, (float)corner.Y))], [.. triangles]);

        List<Vector2D> Side(double turn, double need, double besideNeed)
        {
            var way = Vector2D.Toward(turn);
            var side = new List<Vector2D> { center };
            if (besideNeed > 0 && besideNeed < need)
                side.Add(center + (way * besideNeed));

            side.Add(center + (way * need));
            return side;
        }

        double Distance(Vector2D corner) => Vector2D.Length(corner - center);

        void Add(Vector2D first, Vector2D second, Vector2D third)
        {
            var piece = ClipToBox([first, second, third], box);
            for (int corner = 1; corner + 1 < piece.Count; corner++)
            {
                area += Math.Abs(Vector2D.Cross(piece[corner] - piece[0], piece[corner + 1] - piece[0])) / 2;
                triangles.Add(Number(piece[0]));
                triangles.Add(Number(piece[corner]));
                triangles.Add(Number(piece[corner + 1]));
            }
        }

        ushort Number(Vector2D corner)
        {
            if (!numbers.TryGetValue(corner, out ushort number))
            {
                number = (ushort)corners.Count;
                numbers.Add(corner, number);
                corners.Add(corner);
            }

            return number;
        }
    }

    // For each whole degree round the middle, how far out the texels that quads read reach; null for art opaque in a
    // good part. A texel is read by points within one texel of its centre: a square three texels wide holds them.
    private static double[]? Reach(SKBitmap bitmap, SKRectI inked)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        var reach = new double[Degrees];
        double middleX = inked.MidX, middleY = inked.MidY;
        long opaque = 0;
        for (int y = inked.Top; y < inked.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width * 4);
            for (int x = inked.Left; x < inked.Right; x++)
            {
                var texel = row.Slice(x * 4, 4);
                if ((texel[0] | texel[1] | texel[2] | texel[3]) == 0)
                    continue;

                if (texel[3] == byte.MaxValue)
                    opaque++;

                Hold(x - 1 - middleX, y - 1 - middleY, x + 2 - middleX, y + 2 - middleY);
            }
        }

        return opaque * MaxOpaqueShare > (long)inked.Width * inked.Height ? null : reach;

        void Hold(double left, double top, double right, double bottom)
        {
            double farthest = Math.Sqrt(
                Math.Max(left * left, right * right) + Math.Max(top * top, bottom * bottom));
            if (left <= 0 && right >= 0 && top <= 0 && bottom >= 0 || farthest < 4)
            {
                for (int degree = 0; degree < Degrees; degree++)
                    reach[degree] = Math.Max(reach[degree], farthest);

                return;
            }

            // The square's angles, measured from the way to its middle, lie within less than half a turn.
            double toMiddle = Math.Atan2((top + bottom) / 2, (left + right) / 2);
            double least = 0, most = 0;
            foreach (var (x, y) in new[] { (left, top), (right, top), (right, bottom), (left, bottom) })
            {
                double turn = Math.IEEERemainder(Math.Atan2(y, x) - toMiddle, Math.Tau);
                (least, most) = (Math.Min(least, turn), Math.Max(most, turn));
            }

            int first = (int)Math.Floor((toMiddle + least) * Degrees / Math.Tau);
            int last = (int)Math.Floor((toMiddle + most) * Degrees / Math.Tau);
            for (int degree = first; degree <= last; degree++)
            {
                int at = ((degree % Degrees) + Degrees) % Degrees;
                reach[at] = Math.Max(reach[at], farthest);
            }
        }
    }

    // Whole-degree sectors from the emptiest degree round, each with the radius at which a triangle over it holds
    // the ink within its angles (0 for none), chosen so that the triangles and their cost add up to the least.
    private static List<(double From, double To, double Need)> Sectors(double[] reach)
    {
        int start = Array.IndexOf(reach, reach.Min());
        var best = new double[Degrees + 1];
        var cut = new int[Degrees + 1];
        Array.Fill(best, double.PositiveInfinity);
        best[0] = 0;
        for (int end = 1; end <= Degrees; end++)
        {
            double farthest = 0;
            for (int begin = end - 1; begin >= Math.Max(0, end - MaxSectorDegrees); begin--)
            {
                farthest = Math.Max(farthest, reach[(start + begin) % Degrees]);
                double cost = best[begin] + SectorCost(end - begin, farthest);
                if (cost < best[end])
                    (best[end], cut[end]) = (cost, begin);
            }
        }

        var sectors = new List<(double, double, double)>();
        for (int end = Degrees; end > 0; end = cut[end])
        {
            int begin = cut[end];
            double farthest = 0;
            for (int degree = begin; degree < end; degree++)
                farthest = Math.Max(farthest, reach[(start + degree) % Degrees]);

            sectors.Add((Turn(begin), Turn(end), Need(end - begin, farthest)));
        }

        sectors.Reverse();
        return sectors;

        // The last sector ends where the first begins, to the bit.
        double Turn(int degree) => ((start + degree) % Degrees) * Math.Tau / Degrees;
    }

    private static double SectorCost(int degrees, double farthest)
    {
        double need = Need(degrees, farthest);
        return need == 0 ? 0 : TriangleCost + (need * need * Math.Sin(degrees * Math.Tau / Degrees) / 2);
    }

    // A triangle whose far corners lie this far out holds the sector of a circle of the given radius.
    private static double Need(int degrees, double farthest) =>
        farthest == 0 ? 0 : farthest / Math.Cos(degrees * Math.PI / Degrees);

    private static List<Vector2D> ClipToBox(List<Vector2D> polygon, double[] box)
    {
        polygon = KeepSide(polygon, corner => corner.X - box[0], (a, b) => a.AtX(b, box[0]));
        polygon = KeepSide(polygon, corner => box[2] - corner.X, (a, b) => a.AtX(b, box[2]));
        polygon = KeepSide(polygon, corner => corner.Y - box[1], (a, b) => a.AtY(b, box[1]));
        return KeepSide(polygon, corner => box[3] - corner.Y, (a, b) => a.AtY(b, box[3]));
    }

    private static List<Vector2D> KeepSide(
        List<Vector2D> polygon, Func<Vector2D, double> inside, Func<Vector2D, Vector2D, Vector2D> crossing)
    {
        var kept = new List<Vector2D>();
        for (int i = 0; i < polygon.Count; i++)
        {
            var (here, next) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if (inside(here) >= 0)
                kept.Add(here);

            if (inside(here) * inside(next) < 0)
                kept.Add(crossing(here, next));
        }

        return kept;
    }

    private readonly record struct Vector2D(double X, double Y)
    {
        public static Vector2D operator +(Vector2D a, Vector2D b) => new(a.X + b.X, a.Y + b.Y);

        public static Vector2D operator -(Vector2D a, Vector2D b) => new(a.X - b.X, a.Y - b.Y);

        public static Vector2D operator *(Vector2D a, double b) => new(a.X * b, a.Y * b);

        public static Vector2D Toward(double turn) => new(Math.Cos(turn), Math.Sin(turn));

        public static double Cross(Vector2D a, Vector2D b) => (a.X * b.Y) - (a.Y * b.X);

        public static double Length(Vector2D a) => Math.Sqrt((a.X * a.X) + (a.Y * a.Y));

        // Where the line to another point crosses x or y, worked from the lesser point whichever way it is walked, so
        // that two triangles sharing a side share its corners exactly.
        public Vector2D AtX(Vector2D other, double x)
        {
            var (from, to) = Ordered(other);
            return new Vector2D(x, from.Y + ((to.Y - from.Y) * (x - from.X) / (to.X - from.X)));
        }

        public Vector2D AtY(Vector2D other, double y)
        {
            var (from, to) = Ordered(other);
            return new Vector2D(from.X + ((to.X - from.X) * (y - from.Y) / (to.Y - from.Y)), y);
        }

        private (Vector2D, Vector2D) Ordered(Vector2D other) =>
            X < other.X || (X == other.X && Y < other.Y) ? (this, other) : (other, this);
    }
}
