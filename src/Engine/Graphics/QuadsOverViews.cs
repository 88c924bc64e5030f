namespace Engine;

/// <summary>
/// Whether the quads over a picture's 3D views may be drawn from a layer kept off the screen, laid over the views by
/// the rectangles that hold them: the race's interface stays the same from picture to picture while the views under it
/// move. Once the quads have stayed the same (textures and their revisions, vertices, colours) for
/// <see cref="StillPictures"/> pictures, they are drawn once into a layer cleared transparent where they lie, and later
/// pictures with the same quads lay the layer, a texel a pixel, where they drew. Only quads that the driver takes for
/// rectangles are kept, so that every tile is filled by its row path either way. Each pixel under one quad, or over
/// an opaque one, comes out as the quads drawn over the views make it; where translucent quads lie over each other, the
/// layer holds what they make together, which the lay blends with the view once, rounded once where the quads round
/// twice.
/// </summary>
public sealed class QuadsOverViews
{
    /// <summary>
    /// The pictures that the quads must have stayed the same in before they are drawn into the layer: a few, as the
    /// layer costs about a picture of the quads drawn as they are to make, and the race's interface changes in single
    /// pictures (its ranking, its jackpot's sum) that 30 would have followed with half a second of pictures drawn so.
    /// </summary>
    public const int StillPictures = 4;

    // The rectangles' cells, of 16 pixels: a quad's bounds, a pixel wider on each side, are rounded out to them.
    private const int CellShift = 4;

    private readonly DrawnPicture _last = new() { QuadsAlone = true };
    private readonly List<(int Left, int Top, int Right, int Bottom)> _rectangles = [];
    private bool[] _cells = [];
    private int _stayed;
    private bool _isKept;
    private (int Width, int Height) _size;

    /// <summary>
    /// The rectangles of pixels, none over another, that the layer is laid by: the cells that the kept quads touch, a
    /// row of them at a time, rows alike joined.
    /// </summary>
    public IReadOnlyList<(int Left, int Top, int Right, int Bottom)> Rectangles => _rectangles;

    /// <summary>
    /// Goes through a list that is to be drawn, once a picture, and tells whether its quads are drawn over the views
    /// as they are, drawn into the layer and then laid, or laid from the layer as it was.
    /// </summary>
    public OverViewsUse Plan(DrawList list, int width, int height)
    {
        if (list.Views.Length == 0 || DrawnPicture.QuadsOf(list) == 0)
        {
            Forget();
            return OverViewsUse.Direct;
        }

        bool isSame = _size == (width, height) && _last.IsShowing(list);
        _last.Remember(list);
        _size = (width, height);
        if (!isSame)
        {
            (_stayed, _isKept) = (0, false);
            return OverViewsUse.Direct;
        }

        if (_isKept)
            return OverViewsUse.Lay;

        if (++_stayed < StillPictures || !AreRectangles(list))
            return OverViewsUse.Direct;

        Place(list, width, height);
        _isKept = true;
        return OverViewsUse.Make;
    }

    /// <summary>Starts again, as after a picture without views: the next quads are drawn as they are.</summary>
    public void Forget()
    {
        _last.Forget();
        (_stayed, _isKept) = (0, false);
    }

    private static bool AreRectangles(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            for (int q = 0; q < batch.QuadCount; q++)
            {
                if (!StillQuads.IsRectangle(batch.Vertices.AsSpan(q * 4, 4)))
                    return false;
            }
        }

        return true;
    }

    // The cells that the quads touch, then each row's runs of them, a run joined with the one above it where both span
    // the same cells.
    private void Place(DrawList list, int width, int height)
    {
        int columns = (width + (1 << CellShift) - 1) >> CellShift;
        int rows = (height + (1 << CellShift) - 1) >> CellShift;
        if (_cells.Length < columns * rows)
            _cells = new bool[columns * rows];
        else
            Array.Clear(_cells, 0, columns * rows);

        foreach (var batch in list.Batches)
        {
            for (int q = 0; q < batch.QuadCount; q++)
                Mark(batch.Vertices.AsSpan(q * 4, 4), width, height, columns);
        }

        _rectangles.Clear();
        for (int row = 0; row < rows; row++)
        {
            int top = row << CellShift, bottom = Math.Min((row + 1) << CellShift, height);
            for (int column = 0; column < columns;)
            {
                if (!_cells[(row * columns) + column])
                {
                    column++;
                    continue;
                }

                int first = column;
                while (column < columns && _cells[(row * columns) + column])
                    column++;

                var run = (Left: first << CellShift, Top: top, Right: Math.Min(column << CellShift, width), Bottom: bottom);
                int above = FindAbove(run.Left, run.Right, top);
                if (above >= 0)
                    _rectangles[above] = _rectangles[above] with { Bottom = bottom };
                else
                    _rectangles.Add(run);
            }
        }
    }

    // The rectangle that spans these columns and ends where this row begins, or -1.
    private int FindAbove(int left, int right, int top)
    {
        for (int i = 0; i < _rectangles.Count; i++)
        {
            var r = _rectangles[i];
            if (r.Left == left && r.Right == right && r.Bottom == top)
                return i;
        }

        return -1;
    }

    private void Mark(ReadOnlySpan<Vertex> corners, int width, int height, int columns)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        for (int i = 1; i < 4; i++)
            (min, max) = (Vector2.Min(min, corners[i].Position), Vector2.Max(max, corners[i].Position));

        int left = Math.Clamp((int)MathF.Floor(min.X) - 1, 0, width);
        int top = Math.Clamp((int)MathF.Floor(min.Y) - 1, 0, height);
        int right = Math.Clamp((int)MathF.Ceiling(max.X) + 1, 0, width);
        int bottom = Math.Clamp((int)MathF.Ceiling(max.Y) + 1, 0, height);
        if (right <= left || bottom <= top)
            return;

        for (int row = top >> CellShift; row <= (bottom - 1) >> CellShift; row++)
        {
            for (int column = left >> CellShift; column <= (right - 1) >> CellShift; column++)
                _cells[(row * columns) + column] = true;
        }
    }
}
