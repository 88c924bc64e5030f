using System.Runtime.InteropServices;

namespace Engine;

// Where the opaque middle of a quad lies over a large quad drawn before it, the earlier one is cut into the rectangles
// that still show, so that no pixel is coloured only to be painted over. Both must be upright rectangles; the cuts run
// along whole pixels and the texture coordinates stay as they were, so the picture does not change.
public sealed partial class DrawList
{
    // Alpha is the top byte of a packed colour.
    private const uint OpaqueAlpha = 0xFF000000;

    // Every piece of a cut quad costs the graphics card a little, whatever its size, so small areas are not worth it.
    private const float MinCoveredPixels = 64 * 64;
    private const int MinHiddenPixels = 64 * 64;
    private const int MinHiderSide = 16;

    // A quad that lies wholly under one hider is left out whatever its shape, unless it is smaller than this (a
    // letter), which costs more looking than it saves.
    private const float MinVanishingPixels = 32 * 32;

    private List<Covered> _covered = [];
    private List<Vanishing> _vanishing = [];
    private readonly List<DrawBatch> _emptied = [];
    private List<Hider> _hiders = [];
    private readonly List<float> _cutsX = [];
    private readonly List<float> _cutsY = [];
    private readonly List<Piece> _open = [];
    private readonly List<Piece> _stillOpen = [];
    private readonly List<Piece> _pieces = [];
    private bool[] _hidden = [];
    private int _quadNumber;

    /// <summary>Leaves out the parts of large quads, and the whole of others, that later opaque quads paint over.</summary>
    internal void LeaveOutHidden()
    {
        if (TryRepeatHiding())
        {
            ResetHiding();
            return;
        }

        // Hiders come in order, so the last is the latest; nothing after it can be hidden. The latest quads are
        // looked at first, so that cutting one moves only quads that have been looked at already.
        int latestHider = _hiders.Count > 0 ? _hiders[^1].Number : -1;
        int covered = _covered.Count - 1;
        int vanishing = _vanishing.Count - 1;
        while (covered >= 0 || vanishing >= 0)
        {
            if (vanishing < 0 || (covered >= 0 && _covered[covered].Number > _vanishing[vanishing].Number))
            {
                if (_covered[covered].Number < latestHider)
                    Cut(_covered[covered]);

                covered--;
            }
            else
            {
                if (_vanishing[vanishing].Number < latestHider)
                    LeaveOutIfHidden(_vanishing[vanishing]);

                vanishing--;
            }
        }

        foreach (var batch in _emptied)
            batch.RemoveEmpty();

        KeepHidingOutcome();
        ResetHiding();
    }

    private void ResetHiding()
    {
        _covered.Clear();
        _vanishing.Clear();
        _emptied.Clear();
        _hiders.Clear();
        _quadNumber = 0;
    }

    // A quad wholly under one later hider is emptied: its corners are drawn together, and the batch lets it go once
    // every quad has been looked at, as the places of the rest must not move before.
    private void LeaveOutIfHidden(Vanishing quad)
    {
        // Hiders come in order: only the later ones can hide it.
        for (int i = _hiders.Count - 1; i >= 0 && _hiders[i].Number > quad.Number; i--)
        {
            if (_hiders[i].Holds(quad.Min, quad.Max))
            {
                var corners = quad.Batch.Vertices.AsSpan(quad.Quad * 4, 4);
                corners[1] = corners[2] = corners[3] = corners[0];
                if (!_emptied.Contains(quad.Batch))
                    _emptied.Add(quad.Batch);

                return;
            }
        }
    }

    // Looks at the quad just written to the batch. One smaller than the least that is worth cutting or hides anything
    // (a letter, an icon) is neither.
    private void NoteForHiding(Texture texture, DrawBatch batch)
    {
        int number = _quadNumber++;
        int index = batch.QuadCount - 1;
        var quad = batch.Vertices.AsSpan(index * 4, 4);
        var (least, most) = Mapping.CornerBounds(quad);
        var size = most - least;
        if (size.X * size.Y < MinVanishingPixels)
            return;

        if (size.X * size.Y < Math.Min(MinCoveredPixels, MinHiddenPixels) || !Mapping.TryOf(quad, out var mapping))
        {
            _vanishing.Add(new Vanishing(batch, index, number, least, most));
            return;
        }

        var (min, max) = mapping.Bounds;
        var seen = Vector2.Min(max, _screenSize) - Vector2.Max(min, Vector2.Zero);
        if (seen.X * seen.Y >= MinCoveredPixels && quad[1].Color == quad[0].Color && quad[2].Color == quad[0].Color &&
            quad[3].Color == quad[0].Color && Mapping.CutsLikeTheCard(quad))
        {
            _covered.Add(new Covered(batch, index, number));
        }
        else
            _vanishing.Add(new Vanishing(batch, index, number, least, most));

        bool isOpaque = (quad[0].Color & quad[1].Color & quad[2].Color & quad[3].Color & OpaqueAlpha) == OpaqueAlpha;
        if (isOpaque && seen.X >= MinHiderSide && seen.Y >= MinHiderSide && texture.OpaqueBlocks is { } blocks)
        {
            Span<Hider> hidden = stackalloc Hider[OpaqueBlocks.MaxCover];
            foreach (var hider in hidden[..mapping.OpaqueAreas(blocks, texture, hidden)])
                _hiders.Add(hider with { Number = number });
        }
    }

    private void Cut(Covered covered)
    {
        var quad = covered.Batch.Vertices.AsSpan(covered.Quad * 4, 4);
        Mapping.TryOf(quad, out var mapping);
        var (min, max) = Mapping.CornerBounds(quad);
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, _screenSize);
        _cutsX.Clear();
        _cutsY.Clear();
        foreach (var hider in _hiders)
        {
            if (hider.Number > covered.Number && hider.Overlaps(min, max))
            {
                _cutsX.Add(Math.Max(hider.Left, min.X));
                _cutsX.Add(Math.Min(hider.Right, max.X));
                _cutsY.Add(Math.Max(hider.Bottom, min.Y));
                _cutsY.Add(Math.Min(hider.Top, max.Y));
            }
        }

        if (_cutsX.Count == 0)
            return;

        var xs = SortedCuts(_cutsX, min.X, max.X);
        var ys = SortedCuts(_cutsY, min.Y, max.Y);
        MarkHidden(covered.Number, xs, ys, min, max);
        FindPieces(xs, ys);
        _pieces.RemoveAll(piece => !HoldsPixelCentres(piece));

        var color = quad[0].Color;
        var pieces = covered.Batch.Replace(covered.Quad, _pieces.Count);
        for (int i = 0; i < _pieces.Count; i++)
        {
            var (from, to) = (_pieces[i].From, _pieces[i].To);
            var vertices = pieces.Slice(i * 4, 4);
            vertices[0] = mapping.VertexAt(from, color);
            vertices[1] = mapping.VertexAt(new Vector2(from.X, to.Y), color);
            vertices[2] = mapping.VertexAt(to, color);
            vertices[3] = mapping.VertexAt(new Vector2(to.X, from.Y), color);
            Square(vertices);
        }
    }

    private static Span<float> SortedCuts(List<float> cuts, float low, float high)
    {
        cuts.Add(low);
        cuts.Add(high);
        var sorted = CollectionsMarshal.AsSpan(cuts);
        sorted.Sort();
        int count = 1;
        for (int i = 1; i < sorted.Length; i++)
        {
            if (sorted[i] != sorted[count - 1])
                sorted[count++] = sorted[i];
        }

        return sorted[..count];
    }

    // The cells between the cuts that a hider covers.
    private void MarkHidden(int coveredNumber, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, Vector2 min, Vector2 max)
    {
        int columns = xs.Length - 1;
        int cells = columns * (ys.Length - 1);
        if (_hidden.Length < cells)
            _hidden = new bool[Math.Max(cells, _hidden.Length * 2)];

        _hidden.AsSpan(0, cells).Clear();
        foreach (var hider in _hiders)
        {
            if (hider.Number <= coveredNumber || !hider.Overlaps(min, max))
                continue;

            int left = xs.BinarySearch(Math.Max(hider.Left, min.X));
            int right = xs.BinarySearch(Math.Min(hider.Right, max.X));
            int bottom = ys.BinarySearch(Math.Max(hider.Bottom, min.Y));
            int top = ys.BinarySearch(Math.Min(hider.Top, max.Y));
            for (int row = bottom; row < top; row++)
                _hidden.AsSpan((row * columns) + left, right - left).Fill(true);
        }
    }

    // Runs of visible cells, row by row; a run that repeats the one below it lengthens that piece.
    private void FindPieces(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys)
    {
        int columns = xs.Length - 1;
        _pieces.Clear();
        _open.Clear();
        for (int row = 0; row + 1 < ys.Length; row++)
        {
            _stillOpen.Clear();
            int next = 0;
            for (int column = 0; column < columns; column++)
            {
                if (_hidden[(row * columns) + column])
                    continue;

                int start = column;
                while (column + 1 < columns && !_hidden[(row * columns) + column + 1])
                    column++;

                var run = new Piece(new Vector2(xs[start], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                while (next < _open.Count && _open[next].From.X < run.From.X)
                    _pieces.Add(_open[next++]);

                if (next < _open.Count && _open[next].From.X == run.From.X && _open[next].To.X == run.To.X)
                    run = run with { From = _open[next++].From };

                _stillOpen.Add(run);
            }

            for (; next < _open.Count; next++)
                _pieces.Add(_open[next]);

            _open.Clear();
            _open.AddRange(_stillOpen);
        }

        _pieces.AddRange(_open);
    }

    // A quad's edge may lie a rounding's width short of a hider's whole pixel: the sliver between them, which holds no
    // pixel's centre, is not drawn.
    private static bool HoldsPixelCentres(Piece piece) =>
        HoldsCentre(piece.From.X, piece.To.X) && HoldsCentre(piece.From.Y, piece.To.Y);

    // Whether a centre (half way between whole numbers) lies between the two, either end included.
    private static bool HoldsCentre(float from, float to) => MathF.Ceiling(from - 0.5f) <= MathF.Floor(to - 0.5f);

    /// <summary>A large plain quad that later ones may hide.</summary>
    private readonly record struct Covered(DrawBatch Batch, int Quad, int Number);

    /// <summary>A quad that a later one may hide whole, and its corners' bounds.</summary>
    private readonly record struct Vanishing(DrawBatch Batch, int Quad, int Number, Vector2 Min, Vector2 Max);

    /// <summary>Whole pixels that a quad paints opaque.</summary>
    private readonly record struct Hider(int Left, int Bottom, int Right, int Top, int Number)
    {
        public bool Overlaps(Vector2 min, Vector2 max) =>
            Left < max.X && Right > min.X && Bottom < max.Y && Top > min.Y;

        // Every pixel whose centre lies within the bounds is one of the hider's.
        public bool Holds(Vector2 min, Vector2 max) => min.X >= Left && max.X <= Right && min.Y >= Bottom && max.Y <= Top;
    }

    /// <summary>What is left to draw of a quad: a rectangle on the screen.</summary>
    private readonly record struct Piece(Vector2 From, Vector2 To);

    /// <summary>
    /// How an upright rectangle maps the screen to its texture: its first corner, and the steps along its two sides
    /// from there.
    /// </summary>
    private readonly record struct Mapping(Vertex Origin, Vector2 Side, Vector2 SideUv, Vector2 Other, Vector2 OtherUv)
    {
        // A thousandth of a pixel, and a millionth of a texture: far from moving an edge across a pixel's centre.
        private const float MaxPositionSkew = 1e-3f;
        private const float MaxUvSkew = 1e-6f;

        public (Vector2 Min, Vector2 Max) Bounds =>
            (Vector2.Min(Origin.Position, Origin.Position + Side + Other),
                Vector2.Max(Origin.Position, Origin.Position + Side + Other));

        public static bool TryOf(ReadOnlySpan<Vertex> quad, out Mapping mapping)
        {
            var (a, b, c, d) = (quad[0], quad[1], quad[2], quad[3]);
            mapping = new Mapping(a, b.Position - a.Position, b.Uv - a.Uv, d.Position - a.Position, d.Uv - a.Uv);
            bool isUpright =
                (Near(a.Position.X, b.Position.X) && Near(b.Position.Y, c.Position.Y) &&
                    Near(c.Position.X, d.Position.X) && Near(d.Position.Y, a.Position.Y)) ||
                (Near(a.Position.Y, b.Position.Y) && Near(b.Position.X, c.Position.X) &&
                    Near(c.Position.Y, d.Position.Y) && Near(d.Position.X, a.Position.X));
            var skew = a.Uv + c.Uv - b.Uv - d.Uv;
            return isUpright && Math.Max(Math.Abs(skew.X), Math.Abs(skew.Y)) <= MaxUvSkew &&
                mapping.Side != Vector2.Zero && mapping.Other != Vector2.Zero;
        }

        /// <summary>The least and most of a quad's corners.</summary>
        public static (Vector2 Min, Vector2 Max) CornerBounds(ReadOnlySpan<Vertex> quad) => (
            Vector2.Min(Vector2.Min(quad[0].Position, quad[1].Position), Vector2.Min(quad[2].Position, quad[3].Position)),
            Vector2.Max(Vector2.Max(quad[0].Position, quad[1].Position), Vector2.Max(quad[2].Position, quad[3].Position)));

        /// <summary>
        /// Whether pieces cut out of an upright quad along its corners' extremes cover the very pixels that the
        /// graphics card fills for it: so when its corners agree exactly, or when no pixel's centre lies within their
        /// disagreement of an edge.
        /// </summary>
        public static bool CutsLikeTheCard(ReadOnlySpan<Vertex> quad)
        {
            var (a, b, c, d) = (quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
            if ((a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y) ||
                (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X))
            {
                return true;
            }

            foreach (var corner in quad)
            {
                var offCentre = Vector2.Abs(corner.Position - Vector2.Round(corner.Position - new Vector2(0.5f)) - new Vector2(0.5f));
                if (offCentre.X <= MaxPositionSkew || offCentre.Y <= MaxPositionSkew)
                    return false;
            }

            return true;
        }

        // A quad cut to a picture's ink or by a clip has corners computed apart, which may differ in their last bits.
        private static bool Near(float first, float second) => Math.Abs(first - second) <= MaxPositionSkew;

        public Vertex VertexAt(Vector2 position, uint color)
        {
            var offset = position - Origin.Position;
            float along = Side.X != 0f ? offset.X / Side.X : offset.Y / Side.Y;
            float across = Other.X != 0f ? offset.X / Other.X : offset.Y / Other.Y;
            return new Vertex(position, color, Origin.Uv + (along * SideUv) + (across * OtherUv));
        }

        /// <summary>
        /// The whole pixels whose every texel read, filtering included, is opaque, as a few rectangles; none if the
        /// texture lies turned on the quad.
        /// </summary>
        /// <returns>How many were found.</returns>
        public int OpaqueAreas(OpaqueBlocks blocks, Texture texture, Span<Hider> found)
        {
            if (!(SideUv.X == 0f ^ SideUv.Y == 0f) || !(OtherUv.X == 0f ^ OtherUv.Y == 0f) ||
                (SideUv.X == 0f) == (OtherUv.X == 0f))
            {
                return 0;
            }

            // A little beyond the quad's own texels, which filtering reads at its edges, and which keep a stretched
            // sliver from losing a block at each end.
            var pixels = new Vector2(texture.Width, texture.Height);
            var far = Origin.Uv + SideUv + OtherUv;
            var margin = new Vector2(OpaqueBlocks.Side + 1);
            var low = (Vector2.Min(Origin.Uv, far) * pixels) - margin;
            var high = (Vector2.Max(Origin.Uv, far) * pixels) + margin;
            Span<OpaqueBlocks.Region> opaque = stackalloc OpaqueBlocks.Region[OpaqueBlocks.MaxCover];
            int regions = blocks.CoverWithin(
                new OpaqueBlocks.Region((int)low.X, (int)low.Y, (int)high.X, (int)high.Y), opaque);
            int count = 0;
            foreach (var region in opaque[..regions])
            {
                if (PixelsWithin(region, pixels) is { } hider)
                    found[count++] = hider;
            }

            return count;
        }

        // The pixels of the quad that read only the texels of an opaque region.
        private Hider? PixelsWithin(OpaqueBlocks.Region opaque, Vector2 pixels)
        {
            // Bilinear filtering reads half a texel beyond a point; a whole one leaves room for rounding.
            var from = (new Vector2(opaque.Left, opaque.Top) + Vector2.One) / pixels;
            var to = (new Vector2(opaque.Right, opaque.Bottom) - Vector2.One) / pixels;
            if (opaque.IsEmpty || to.X <= from.X || to.Y <= from.Y)
                return null;

            var first = PositionAt(from);
            var second = PositionAt(to);
            var (least, most) = Bounds;
            // Kept off the quad's edges by as much as its corners may disagree.
            var skew = new Vector2(MaxPositionSkew);
            var min = Vector2.Max(Vector2.Min(first, second), least + skew);
            var max = Vector2.Min(Vector2.Max(first, second), most - skew);

            // The pixels whose centres lie strictly inside. One whose centre falls on an edge, as happens at every other
            // pixel when a design unit is one and a half, may be left to the quad beside it, or to none.
            int left = (int)MathF.Floor(min.X - 0.5f) + 1;
            int bottom = (int)MathF.Floor(min.Y - 0.5f) + 1;
            int right = (int)MathF.Ceiling(max.X - 0.5f);
            int top = (int)MathF.Ceiling(max.Y - 0.5f);
            return right - left >= MinHiderSide && top - bottom >= MinHiderSide &&
                (right - left) * (top - bottom) >= MinHiddenPixels
                ? new Hider(left, bottom, right, top, 0)
                : null;
        }

        private Vector2 PositionAt(Vector2 uv)
        {
            var offset = uv - Origin.Uv;
            float along = SideUv.X != 0f ? offset.X / SideUv.X : offset.Y / SideUv.Y;
            float across = OtherUv.X != 0f ? offset.X / OtherUv.X : offset.Y / OtherUv.Y;
            return Origin.Position + (along * Side) + (across * Other);
        }
    }
}
