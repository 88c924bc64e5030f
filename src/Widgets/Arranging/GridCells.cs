namespace Widgets;

/// <summary>The geometry of a grid whose first cell is centred on the origin.</summary>
public readonly record struct GridCells(Arrangement Arrangement, int MaxPerLine, Vector2 CellSize)
{
    public Vector2 CenterOf(int index) => MaxPerLine > 0 ? At(index % MaxPerLine, index / MaxPerLine) : At(index, 0);

    /// <summary>A point of the box through the centres of the outer cells, when so many are filled.</summary>
    public Vector2 PivotOf(int count, Side pivot)
    {
        int last = Math.Max(count - 1, 0);
        var corner = MaxPerLine > 0 ? At(Math.Min(last, MaxPerLine - 1), last / MaxPerLine) : At(last, 0);
        return corner * new Vector2(pivot.Fraction().X, 1 - pivot.Fraction().Y);
    }

    private Vector2 At(int place, int line) =>
        CellSize * (Arrangement == Arrangement.Horizontal ? new Vector2(place, -line) : new Vector2(line, -place));
}
