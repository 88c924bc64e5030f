/*
 * Shows a list of items in a scroll view whose frame shrinks to fit a short list. Show stores its
 * arguments, chooses the row height, fits the frame and then has FillRow fill the rows from the
 * stored list.
 */
namespace Game.Gui.Panel;

/// <summary>A list of items that the player has received or can win.</summary>
public sealed class PanelGetItem() : ItemPopupPanel(LockKey.GET_ITEM_POPUP_TWEEN, LockKey.GET_ITEM_POPUP)
{
    [Bind] private Button _btn = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private Node _titleObj = null!;

    /// <summary>The frame and what hangs from its edges, which close in on a short list.</summary>
    [Bind] private Widget _frame = null!;
    [Bind] private Node _top = null!;
    [Bind] private Node _bottom = null!;
    [Bind] private float _frameMargin;
    [Bind] private float _rowHeight;
    [Bind] private float _describedRowHeight;

    private List<ItemDetail> _itemDetailList = [];
    private Action? _btnCb;
    private bool _showDescription;

    public void Show(List<ItemDetail> itemDetailList, Action? btnCb, bool showTitle, bool showDescription)
    {
        if (!TryOpen())
            return;

        // Copied, so that changes the caller makes to its list later cannot upset the row indices.
        _itemDetailList = [.. itemDetailList];
        _btnCb = btnCb;
        _showDescription = showDescription;
        _btn.Text = DefString.Confirm;
        _titleObj.SetActive(showTitle);
        // Set before FitFrame and the filling of the rows, as both read it.
        _grid.cellHeight = showDescription ? _describedRowHeight : _rowHeight;
        FitFrame();
        _scrollView.ShowList<GridItemGetItem>(_grid, _itemDetailList.Count, FillRow);
    }

    public void OnConfirm() => Answer(_btnCb);

    private void FillRow(GridItemGetItem row, int index) =>
        row.Show(_itemDetailList[index], _showDescription, _grid.cellHeight);

    private void FitFrame()
    {
        // Grows with the rows up to the visible area: in a clip 500 high, 3 rows of 100 take 300,
        // while 8 rows take 500.
        var listHeight = Math.Min(_itemDetailList.Count * _grid.cellHeight, _scrollView.Sheet.ClipSize.Y);
        _frame.Height = listHeight + _frameMargin;
        // The edges lie half the height from the middle: a height of 300 puts them at 150 and
        // -150.
        _top.At = new Vector2(0, listHeight / 2);
        _bottom.At = -_top.At;
    }
}
