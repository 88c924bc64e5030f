namespace Game.Gui.Component;

/// <summary>The scroll view around a <see cref="UICustomGrid"/>; its bars stand for the whole list.</summary>
public sealed class UICustomScrollView : ScrollView
{
    [Bind]
    private UICustomGrid? _grid;

    public Vector2 boundsMin { get; set; }

    public Vector2 boundsMax { get; set; }

    /// <summary>Brings the view to rest on an item after every drag.</summary>
    public UICustomCenterOnChild? centerOnChild { get; set; }

    protected override Rect BarBounds => Rect.Between(boundsMin, boundsMax);

    /// <summary>Sizes the content, as the scroll bars show it, for so many lines of items.</summary>
    public void SetBoundsMinMax(UICustomGrid grid, float itemWidth, float itemHeight, int itemCount)
    {
        var half = new Vector2(itemWidth, itemHeight) / 2;
        var start = grid.Node.At;
        if (VerticalBar != null)
        {
            boundsMin = new Vector2(0, start.Y - grid.cellHeight * (itemCount - 1)) - half;
            boundsMax = new Vector2(0, start.Y) + half;
        }
        else if (HorizontalBar != null)
        {
            boundsMin = new Vector2(start.X, 0) - half;
            boundsMax = new Vector2(start.X + grid.cellWidth * (itemCount - 1), 0) + half;
        }
        else
        {
            boundsMin = boundsMax = Vector2.Zero;
        }
    }

    /// <summary>Shows a list of one item to a line from its start. The grid asks for more as it is scrolled.</summary>
    public void ShowList<T>(UICustomGrid grid, int count, Action<T, int> fill)
        where T : Engine.Component
    {
        grid.onDragChangeItem = TryFill;
        var items = grid.Node.GetAllInChildren<UICustomScrollViewItem>(includeInactive: true);
        for (int index = 0; index < items.Count; index++)
        {
            items[index].Node.SetActive(index < count);
            TryFill(index, items[index]);
        }

        grid.Reposition();
        SetBoundsMinMax(grid, grid.cellWidth, grid.cellHeight, count);
        ResetPosition();
        SetDragAmount(0, 0, updateScrollbars: true);

        bool TryFill(int index, UICustomScrollViewItem item)
        {
            if (index < 0 || index >= count)
                return false;

            fill(item.Node.Get<T>()!, index);
            return true;
        }
    }

    public override void MoveRelative(Vector2 relative)
    {
        // The grid recycles one line per move, so a leap, as from the scroll bar, is made in short steps.
        float stride = _grid == null ? float.MaxValue : Math.Max(Math.Min(_grid.cellWidth, _grid.cellHeight) / 2, 1);
        int steps = (int)(relative.Length() / stride) + 1;
        for (int i = 0; i < steps; i++)
        {
            Shift(relative / steps);
            _grid.OrNull()?.CalculateShouldShowItem(relative);
        }

        UpdateScrollbars(false);
    }

    // The grid keeps to the view's start with the rest of the content, and takes more items for a longer view.
    protected override void FollowGrowth(Vector2 shift)
    {
        if (boundsMin != boundsMax)
            (boundsMin, boundsMax) = (boundsMin + shift, boundsMax + shift);

        _grid.OrNull()?.FillView(Sheet.ClipSize);
        base.FollowGrowth(shift);
        UpdateScrollbars(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _grid ??= Node.GetInChildren<UICustomGrid>(includeInactive: true);
        centerOnChild ??= Node.GetInChildren<UICustomCenterOnChild>(includeInactive: true);
    }
}
