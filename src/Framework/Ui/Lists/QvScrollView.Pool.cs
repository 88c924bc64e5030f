namespace Game.Gui.Component;

public sealed partial class QvScrollView
{
    private const string SlotPrefix = "svi";
    private const int NewSlot = -1;

    private readonly List<Node> mObjs = [];
    private int mCols;
    private int mRows;

    // What the screen does with a slot that is new to the pool, kept for slots that a growing clip adds.
    private OnItemUpdate _newSlot = NoUpdate;

    /// <summary>The item objects, the unused and inactive ones too.</summary>
    public IReadOnlyList<Node> Slots => mObjs;

    /// <summary>Builds the pool for the present view and cell sizes. The updater is told of each new object.</summary>
    public void Reposition(OnItemUpdate? updater = null)
    {
        mRows = 0;
        mItemCount = NoContent;
        if (cellWidth <= 0 || cellHeight <= 0)
            return;

        updater ??= NoUpdate;
        _newSlot = updater;
        if (templateObject == null)
            AdoptChildren(updater);

        if (Sheet.Clip == ClipMode.None || Movement == Movement.Both)
            return;

        int fitting = Math.Max((int)(BreadthOf(ViewSize) / SlotLength), 1);
        mCols = maxPerLine > 0 ? Math.Min(maxPerLine, fitting) : fitting;
        mRows = (int)MathF.Ceiling(ClipLength / RowLength) + 1;
        if (templateObject == null)
            mRows = Math.Max(mRows, (mObjs.Count + mCols - 1) / mCols);

        ResizePool(mCols * mRows, updater);
    }

    /// <inheritdoc cref="Reposition(OnItemUpdate)"/>
    public void Reposition<T>(OnItemUpdate<T>? updater)
        where T : class => Reposition(Wrap(updater));

    // A clip that grows with the window holds more rows than the pool was built for: the pool grows, and the rows in
    // view are laid out again from the clip's new edge.
    private void FollowClip(Sheet sheet)
    {
        if (mRows < 1 || templateObject == null || mLoopCount > 0 || ClipLength == _measuredLength)
            return;

        int rows = (int)MathF.Ceiling(ClipLength / RowLength) + 1;
        if (rows > mRows)
        {
            mRows = rows;
            ResizePool(mCols * mRows, _newSlot);
        }

        if (mItemCount < 0)
            return;

        MeasureContent();
        KeepPosition();
        UpdateContentWithRange(mCurrentRow, mCurrentRow + mRows);
        UpdateShape();
        UpdateScrollbars(false);
    }

    private void AdoptChildren(OnItemUpdate updater)
    {
        // The spare copies of the last time would otherwise pile up with every call.
        foreach (var spare in mObjs.Where(slot => !slot.Active && slot.Name.StartsWith(SlotPrefix)))
            spare.DestroyNow();

        mObjs.Clear();
        mObjs.AddRange(Node.Children
            .Where(child => child.Active && !child.Name.StartsWith('_') && child != backgroundWidget?.Node)
            .OrderBy(child => child.Name));
        mItemCount = mObjs.Count;
        for (int i = 0; i < mObjs.Count; i++)
            updater(mObjs[i], i);
    }

    private void ResizePool(int length, OnItemUpdate updater)
    {
        templateObject.OrNull()?.SetActive(false);
        while (mObjs.Count < length)
        {
            var source = templateObject.OrNull() ?? mObjs.FirstOrDefault();
            var slot = source?.Copy(source.Parent) ?? new Node("", Node);
            slot.Name = $"{SlotPrefix}{mObjs.Count:00}";
            slot.SetActive(false);
            mObjs.Add(slot);
            updater(slot, NewSlot);
        }

        foreach (var surplus in mObjs.Skip(length))
            surplus.DestroyNow();

        mObjs.RemoveRange(length, mObjs.Count - length);
    }
}
