namespace Game.Gui.Component;

/// <summary>Shows the cells of its picture's sheet in turn, left to right and then top to bottom.</summary>
public sealed class kAnimatedTexture_Ext : Engine.Component
{
    private double startTime;

    public int colCount { get; set; } = 4;

    public int rowCount { get; set; } = 4;

    /// <summary>The row of the first cell.</summary>
    public int rowNumber { get; set; }

    /// <summary>The column of the first cell.</summary>
    public int colNumber { get; set; }

    public int totalCells { get; set; } = 4;

    public float fps { get; set; } = 10;

    /// <summary>Whether the picture disappears after one round.</summary>
    public bool playOnce { get; set; } = true;

    protected override void OnEnable() => startTime = Clock.Real;

    protected override void OnFrame()
    {
        int frame = (int)((Clock.Real - startTime) * fps);
        var (row, column) = Math.DivRem(frame % totalCells, colCount);
        var cell = Vector2.One / new Vector2(colCount, rowCount);
        Node.Get<Picture>()?.Uv = playOnce && frame > totalCells
            ? default
            : new Rect((column + colNumber) * cell.X, (row + rowNumber) * cell.Y, cell.X, cell.Y);
    }
}
