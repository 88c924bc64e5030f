namespace Widgets;

/// <summary>
/// Lays the controls of an overlay out in rows from the top down, so that a tool names no coordinates but its own
/// margins: each call hands out the next area.
/// </summary>
public sealed class GuiRows(float left, float top, float width, float rowHeight = 28, float gap = 4)
{
    private float _y = top;
    private float _x = float.NaN;
    private float _rowTop = top;
    private float _rowHeight;

    public float Width => width;

    /// <summary>Where the next row begins.</summary>
    public float Bottom => _y;

    /// <summary>The whole of the next row.</summary>
    public Rect Row(float height = 0)
    {
        EndRow();
        float h = height > 0 ? height : rowHeight;
        var area = new Rect(left, _y, width, h);
        _y += h + gap;
        return area;
    }

    /// <summary>The next piece of the current row, so many pixels wide; a new row when it does not fit.</summary>
    public Rect Cell(float cellWidth, float height = 0)
    {
        float h = height > 0 ? height : rowHeight;
        if (_rowHeight == 0 || float.IsNaN(_x) || _x + cellWidth > left + width + 0.5f)
        {
            EndRow();
            (_rowTop, _x) = (_y, left);
        }

        var area = new Rect(_x, _rowTop, cellWidth, h);
        _x += cellWidth + gap;
        _rowHeight = Math.Max(_rowHeight, h);
        return area;
    }

    /// <summary>Closes the current row, so that the next cell starts a new one.</summary>
    public void EndRow()
    {
        if (_rowHeight == 0)
            return;

        _y = _rowTop + _rowHeight + gap;
        (_rowHeight, _x) = (0, left);
    }
}
