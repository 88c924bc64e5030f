namespace Game.Gui.Component;

/// <summary>
/// Shows the cells of its picture's sheet in turn, left to right and then top to bottom. On a mesh, such as a running
/// horse's shadow, the node's <see cref="MeshFlipbook"/> plays the sheet, at this one's pace.
/// </summary>
public sealed class kAnimatedTexture_Ext : Engine.Component
{
    private double startTime;
    private MeshFlipbook? _sheet;

    public int colCount { get; set; } = 4;

    public int rowCount { get; set; } = 4;

    /// <summary>The row of the first cell.</summary>
    public int rowNumber { get; set; }

    /// <summary>The column of the first cell.</summary>
    public int colNumber { get; set; }

    public int totalCells { get; set; } = 4;

    /// <summary>Cells a second; 0 holds the cell that shows.</summary>
    public float fps
    {
        get;
        set
        {
            field = value;
            _sheet?.FramesPerSecond = value;
        }
    } = 10;

    /// <summary>Whether the picture disappears after one round.</summary>
    public bool playOnce { get; set; } = true;

    protected override void OnCreate()
    {
        _sheet = Node.Get<MeshFlipbook>();
        _sheet?.FramesPerSecond = fps;
    }

    protected override void OnEnable() => startTime = Clock.Real;

    protected override void OnFrame()
    {
        if (_sheet != null)
            return;

        int frame = (int)((Clock.Real - startTime) * fps);
        var (row, column) = Math.DivRem(frame % totalCells, colCount);
        var cell = Vector2.One / new Vector2(colCount, rowCount);
        Node.Get<Picture>()?.Uv = playOnce && frame > totalCells
            ? default
            : new Rect((column + colNumber) * cell.X, (row + rowNumber) * cell.Y, cell.X, cell.Y);
    }
}
