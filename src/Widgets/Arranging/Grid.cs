namespace Widgets;

/// <summary>Puts children into equal cells, line by line. The pivot refers to the centres of the outer cells.</summary>
public sealed class Grid : Arranger
{
    public Vector2 CellSize { get; set; } = new(200);

    /// <summary>The cells of a line; with 0 there is one line.</summary>
    public int MaxPerLine { get; set; }

    protected override void Arrange(List<Node> items)
    {
        var cells = new GridCells(Arrangement, MaxPerLine, CellSize);
        var origin = cells.PivotOf(items.Count, Pivot);
        for (int i = 0; i < items.Count; i++)
            items[i].At = cells.CenterOf(i) - origin;
    }
}
