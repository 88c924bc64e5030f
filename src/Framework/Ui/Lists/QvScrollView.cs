namespace Game.Gui.Component;

/// <summary>
/// Shows any number of items with a pool of one row more than the view holds. Call <see cref="Reposition"/>, then
/// <see cref="SetContent"/>. A row is a line of slots across the direction of movement.
/// </summary>
public sealed partial class QvScrollView : ScrollView
{
    private const int NoContent = -1;
    private const float KeepPositionStrength = 13;

    /// <summary>A looping list is this many pools long, and is shifted by one whenever the view nears an end.</summary>
    private const int LoopPools = 3;

    private static readonly OnItemUpdate NoUpdate = (_, _) => { };

    private OnItemUpdate onItemUpdate = NoUpdate;
    private int mItemCount = NoContent;
    private int mTotalRows;
    private int mCurrentRow;
    private int mLoopCount;
    private int mLoopIndex;
    private Vector2 _firstCell;
    private float _measuredLength = float.NaN;

    /// <summary>Binds an item object to an index; -1 tells that the object has just been made for the pool.</summary>
    public delegate void OnItemUpdate(Node item, int index);

    /// <inheritdoc cref="OnItemUpdate"/>
    public delegate void OnItemUpdate<in T>(T item, int index);

    public bool looping { get; set; }

    /// <summary>Stretched over the content; never an item.</summary>
    public Widget? backgroundWidget { get; set; }

    /// <summary>What the pool is copied from. Without it the view's own children are the items.</summary>
    public Node? templateObject { get; set; }

    /// <summary>The most slots in a row; 0 for as many as fit.</summary>
    public int maxPerLine { get; set; }

    public float cellWidth { get; set; } = 200;

    public float cellHeight { get; set; } = 200;

    public float paddingLeft { get; set; }

    public float paddingTop { get; set; }

    private bool IsVertical => Movement == Movement.Vertical;

    /// <summary>The direction from one row to the next.</summary>
    private Vector2 Along => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>The direction from one slot of a row to the next.</summary>
    private Vector2 Across => IsVertical ? Vector2.UnitX : -Vector2.UnitY;

    private float RowLength => IsVertical ? cellHeight : cellWidth;

    private float SlotLength => IsVertical ? cellWidth : cellHeight;

    private float ClipLength => LengthOf(Sheet.ClipSize);

    /// <summary>How far the view is from the start of the content.</summary>
    private float Scrolled => Vector2.Dot(Sheet.ClipOffset, Along);

    /// <summary>The row, with its fraction, at the leading edge of the clip rectangle.</summary>
    private float LeadingRow => (Scrolled - (ClipLength - LengthOf(ViewSize)) / 2) / RowLength;

    /// <summary>Shows <paramref name="count"/> items, from the start unless the position is to be kept.</summary>
    public void SetContent(int count, OnItemUpdate? setter, bool keepPostiton = false)
    {
        mItemCount = NoContent;
        if (mRows < 1)
            return;

        ChangeSetter(setter);
        CountContent(Math.Max(count, 0));
        MeasureContent();
        DisableSpring();
        if (keepPostiton && mLoopCount == 0)
            KeepPosition();
        else
            ReturnToStart();

        UpdateContentWithRange(mCurrentRow, mCurrentRow + mRows);
        UpdateShape();
        base.UpdateScrollbars(false);
        if (alignThreshold != 0)
            OnContentAligned();

        StretchBackground();
    }

    /// <inheritdoc cref="SetContent(int, OnItemUpdate, bool)"/>
    public void SetContent<T>(int count, OnItemUpdate<T>? setter, bool keepPostiton = false)
        where T : class => SetContent(count, Wrap(setter), keepPostiton);

    /// <summary>Binds the shown items again without moving anything; by default with the setter in use.</summary>
    public void UpdateContent(OnItemUpdate? updater = null)
    {
        int first = mCurrentRow * mCols;
        for (int position = first; position < Math.Min(first + mCols * mRows, mItemCount); position++)
            (updater ?? onItemUpdate)(SlotAt(position), ItemAt(position));
    }

    /// <inheritdoc cref="UpdateContent(OnItemUpdate)"/>
    public void UpdateContent<T>(OnItemUpdate<T>? updater)
        where T : class => UpdateContent(Wrap(updater));

    public void ChangeSetter(OnItemUpdate? setter) => onItemUpdate = setter ?? NoUpdate;

    public override void UpdateScrollbars(bool recalculateBounds)
    {
        base.UpdateScrollbars(false);
        OnContentChanged();
    }

    public override void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        base.SetDragAmount(x, y, updateScrollbars);
        if (!updateScrollbars)
            OnContentChanged();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        templateObject.OrNull()?.SetActive(false);
        DragFinished += OnContentDragged;
        Sheet.ClipMoved += FollowClip;
    }

    // A window that changed while the list was hidden.
    protected override void OnEnable()
    {
        base.OnEnable();
        FollowClip(Sheet);
    }

    // The rows are laid out again from the clip's new edge by FollowClip.
    protected override void FollowGrowth(Vector2 shift)
    {
    }

    private static OnItemUpdate? Wrap<T>(OnItemUpdate<T>? typed)
        where T : class => typed == null ? null : (item, index) => typed(item.Get<T>()!, index);

    private static int Modulo(int value, int count) => (value % count + count) % count;

    private float LengthOf(Vector2 size) => IsVertical ? size.Y : size.X;

    private float BreadthOf(Vector2 size) => IsVertical ? size.X : size.Y;

    private Node SlotAt(int position) => mObjs[Modulo(position, mObjs.Count)];

    private int ItemAt(int position) => mLoopCount > 0 ? Modulo(position + mLoopIndex, mLoopCount) : position;

    private void CountContent(int count)
    {
        bool loops = looping && count > 0;
        mLoopCount = loops ? count : 0;
        mLoopIndex = loops ? Modulo(-mCols * mRows, count) : 0;
        mLastDraggedRow = loops ? mRows : 0;
        mCurrentRow = loops ? mRows - 1 : 0;
        mItemCount = loops ? LoopPools * mCols * mRows : count;
        mTotalRows = (mItemCount + mCols - 1) / mCols;
    }

    private void MeasureContent()
    {
        _measuredLength = ClipLength;
        float view = LengthOf(ViewSize);
        float length = Math.Max(RowLength * mTotalRows, view);
        _firstCell = Sheet.ClipCenter + new Vector2(paddingLeft, -paddingTop)
            - Along * (view - RowLength) / 2 - Across * SlotLength * (mCols - 1) / 2;
        Bounds = Rect.Around(
            Sheet.ClipCenter + Along * (length - view) / 2,
            Vector2.Abs(Along * length + Across * BreadthOf(Sheet.ClipSize)));
    }

    private void KeepPosition()
    {
        mCurrentRow = Math.Clamp((int)MathF.Floor(LeadingRow), 0, Math.Max(mTotalRows - mRows, 0));
        float within = Math.Max(Math.Min(Scrolled, LengthOf(Bounds.Size) - LengthOf(ViewSize)), 0);
        if (within != Scrolled)
            SpringTo(NodePlaceAt(within), KeepPositionStrength);
    }

    private void ReturnToStart()
    {
        Halt();
        Shift(Sheet.ClipOffset - Along * RowLength * (mLoopCount > 0 ? mRows : 0));
    }

    /// <summary>Where the node stands when the view is so far from the start of the content.</summary>
    private Vector2 NodePlaceAt(float scrolled) => Node.At + Along * (Scrolled - scrolled);

    private void StretchBackground()
    {
        if (backgroundWidget == null)
            return;

        var size = new Vector2(MathF.Floor(Bounds.Width), MathF.Floor(Bounds.Height));
        backgroundWidget.Node.SetActive(size is { X: > 0, Y: > 0 });
        (backgroundWidget.Node.At, backgroundWidget.Size) = (Bounds.Center, size);
    }

    private void UpdateContentWithRange(int start, int end)
    {
        for (int position = start * mCols; position < end * mCols; position++)
        {
            var slot = SlotAt(position);
            if (mLoopCount == 0 && position >= mItemCount)
            {
                slot.SetActive(false);
                continue;
            }

            slot.At = _firstCell + Along * RowLength * (position / mCols) + Across * SlotLength * (position % mCols);
            slot.SetActive(true);
            onItemUpdate(slot, ItemAt(position));
        }
    }

    private void OnContentChanged()
    {
        if (mItemCount >= 0 && mRows > 0)
        {
            BindRowsInView();
            UpdateShape();
        }
        else if (templateObject == null)
        {
            Reposition(null);
            SetContent(mItemCount, null);
        }
    }

    private void BindRowsInView()
    {
        if (mLoopCount > 0 && LeadingRow < 1)
            UpdatePositionWithLoop(forward: false);
        else if (mLoopCount > 0 && LeadingRow + ClipLength / RowLength > mTotalRows - 1)
            UpdatePositionWithLoop(forward: true);

        int first = Math.Max((int)MathF.Floor(LeadingRow), 0);
        int end = Math.Min((int)MathF.Ceiling(LeadingRow + ClipLength / RowLength), mTotalRows);
        int before = mCurrentRow;

        // Only the rows that the pool did not hold before are bound; the others keep their objects.
        if (first < before)
        {
            mCurrentRow = Math.Max(end - mRows, 0);
            UpdateContentWithRange(mCurrentRow, Math.Min(before, mCurrentRow + mRows));
        }
        else if (end > before + mRows)
        {
            mCurrentRow = Math.Min(first, mTotalRows - mRows);
            UpdateContentWithRange(Math.Max(mCurrentRow, before + mRows), mCurrentRow + mRows);
        }
    }

    // Renumbers the rows by one pool's length while the picture stays put.
    private void UpdatePositionWithLoop(bool forward)
    {
        int rows = forward ? -mRows : mRows;
        mCurrentRow += rows;
        mLastDraggedRow += rows;
        mLoopIndex = Modulo(mLoopIndex - rows * mCols, mLoopCount);

        var distance = Along * RowLength * rows;
        foreach (var slot in mObjs)
            slot.At += distance;

        Shift(-distance);
        SpringTarget -= distance;
    }
}
