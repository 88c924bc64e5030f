namespace Game.Gui.Component;

public sealed partial class QvScrollView
{
    private int mLastDraggedRow;

    /// <summary>The share of a row that a drag must exceed to move by one; with 0 the list does not snap.</summary>
    public float alignThreshold { get; set; }

    public float alignStrength { get; set; } = 8;

    /// <summary>Told the first item of the row that the list has snapped to.</summary>
    public OnItemUpdate? onItemAligned { get; set; }

    private bool Snaps => alignThreshold != 0 && mItemCount >= 0 && mRows > 0;

    /// <summary>A list that snaps moves by one row for each turn of the wheel.</summary>
    public override void Scroll(float delta)
    {
        if (Snaps)
            AlignTo(mLastDraggedRow - Math.Sign(delta));
        else
            base.Scroll(delta);
    }

    private void OnContentDragged()
    {
        if (!Snaps)
            return;

        float heading = (Scrolled - Vector2.Dot(Glide, Along)) / RowLength;
        int row = (int)MathF.Round(heading);
        if (row == mLastDraggedRow && alignThreshold > 0 && Math.Abs(heading - row) > alignThreshold)
            row += Math.Sign(heading - row);

        AlignTo(row);
    }

    private void AlignTo(int row)
    {
        int limit = Math.Max(mTotalRows - (int)(ClipLength / RowLength), 0);
        mLastDraggedRow = mLoopCount > 0 ? row : Math.Clamp(row, 0, limit);
        SpringTo(NodePlaceAt(RowLength * mLastDraggedRow), alignStrength, OnContentAligned);
    }

    private void OnContentAligned() =>
        onItemAligned?.Invoke(SlotAt(mLastDraggedRow * mCols), ItemAt(mLastDraggedRow * mCols));
}
