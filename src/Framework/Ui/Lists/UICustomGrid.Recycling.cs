namespace Game.Gui.Component;

public partial class UICustomGrid
{
    private bool _inBottom;

    /// <summary>Fills an item for an index, or answers false if the list has no such index.</summary>
    public delegate bool OnDragItemChangeIndex(int index, UICustomScrollViewItem item);

    /// <summary>How many items must be hidden before one moves; with lines, one more than the hidden lines.</summary>
    public int toDoNewpostionItemCount { get; set; } = 2;

    public OnDragItemChangeIndex? onDragChangeItem { get; set; }

    /// <summary>Recycles at most one line after the content has moved by <paramref name="relative"/>.</summary>
    public void CalculateShouldShowItem(Vector2 relative)
    {
        bool forward = relative.X < 0 || relative.Y > 0;
        if (mPanel == null || relative == Vector2.Zero || _itemList.Count == 0 || (forward && _inBottom))
            return;

        int hidden = CountHidden(forward, mPanel);
        int reached = maxPerLine > 0 ? hidden / maxPerLine + 1 : hidden;
        if (toDoNewpostionItemCount <= 0 || reached < toDoNewpostionItemCount)
            return;

        for (int moved = 0; moved < Math.Min(hidden, Math.Max(maxPerLine, 1)); moved++)
        {
            var item = forward ? _itemList.Find(IsActive)! : _itemList.FindLast(IsActive)!;

            // An item counts as hidden once its centre is, but taking it away before its edge is would show.
            if (IsInView(item, mPanel, Cells.CellSize / 2) || !(forward ? MoveToEnd(item) : MoveToFront(item)))
                return;
        }
    }

    /// <summary>
    /// Copies the last item until the grid holds a line more than a view of this size shows, so that a view that has
    /// grown with the window shows no gap as it recycles. A copy shows the index after the last one shown, or else the
    /// one before the first; with neither it waits, inactive, for the next list.
    /// </summary>
    public void FillView(Vector2 viewSize)
    {
        var items = Node.Children.Select(child => child.Get<UICustomScrollViewItem>()).OfType<UICustomScrollViewItem>().ToList();
        bool downwards = (arrangement == Arrangement.Vertical) == (maxPerLine <= 0);
        float line = downwards ? cellHeight : cellWidth;
        int wanted = ((int)MathF.Ceiling((downwards ? viewSize.Y : viewSize.X) / line) + 1) * Math.Max(maxPerLine, 1);
        for (int count = items.Count; count < wanted && items.Count > 0; count++)
        {
            var copy = items[^1].Node.Copy(Node).Get<UICustomScrollViewItem>()!;
            copy.Node.Name = items[^1].Node.Name;
            Adopt(copy);
        }
    }

    private void Adopt(UICustomScrollViewItem item)
    {
        var shown = _itemList;
        bool placed = shown.Count > 0
            && (Offer(item, shown[^1].Index + 1, shown.Count) || (shown[0].Index > 0 && Offer(item, shown[0].Index - 1, 0)));
        item.Node.SetActive(placed);
    }

    private static bool IsActive(UICustomScrollViewItem item) => item.Node.Active;

    private static bool IsInView(UICustomScrollViewItem item, Sheet sheet, Vector2 margin) =>
        sheet.ClipRect.Grow(margin).Contains(sheet.Node.ToLocal(item.Node.WorldPosition).AsVector2());

    private int CountHidden(bool fromFront, Sheet sheet)
    {
        int hidden = 0;
        for (int i = 0; i < _itemList.Count; i++)
        {
            var item = _itemList[fromFront ? i : _itemList.Count - 1 - i];
            if (!IsActive(item))
                continue;
            if (IsInView(item, sheet, Vector2.Zero))
                break;

            hidden++;
        }

        return hidden;
    }

    private bool MoveToEnd(UICustomScrollViewItem item)
    {
        _inBottom = !Offer(item, _itemList[^1].Index + 1, _itemList.Count - 1);
        return !_inBottom;
    }

    private bool MoveToFront(UICustomScrollViewItem item)
    {
        if (_itemList[0].Index <= 0)
            return false;

        bool accepted = Offer(item, _itemList[0].Index - 1, 0);
        if (accepted || maxPerLine <= 0)
            _inBottom = !accepted;

        return accepted;
    }

    private bool Offer(UICustomScrollViewItem item, int index, int listPlace)
    {
        if (onDragChangeItem?.Invoke(index, item) != true)
            return false;

        item.Index = index;
        _itemList.Remove(item);
        _itemList.Insert(listPlace, item);
        SetItemNewPosition(item);
        return true;
    }
}
