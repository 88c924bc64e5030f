/*
 * Runs the shop's tabs, with ShowPage doing both the page switch and the loading of offers. Select
 * records the tab in _storeWndType and updates the buttons; ShowPage then reads it, shows the
 * service or goods page and, for goods, refills _storeDataList and the grid. Enter calls the two
 * directly, while SwitchTab hands ShowPage to TurnPage. Rows are filled on demand from
 * _storeDataList, with AskToBuy as their click action.
 */
namespace Game.Gui.Panel;

/// <summary>The shop: the gold offers, the bonus offers and the service page.</summary>
public sealed partial class PanelStore() : ItemScreenPanel("StoreTween", WndType.Store)
{
    [Bind] private TweenPlayer _innerPlayTween = null!;

    /// <summary>In the order of <see cref="StoreWndType"/>.</summary>
    [Bind] private List<TabView> _tabs = [];
    [Bind] private Button _refreshBtn = null!;
    [Bind] private Node _goodsPage = null!;
    [Bind] private Node _servicePage = null!;
    [Bind] private Node _emptyObj = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;
    [Bind] private List<GridStoreItem> _rows = [];

    private List<StoreData> _storeDataList = [];
    private StoreWndType _storeWndType;

    /// <summary>The tabs.</summary>
    public enum StoreWndType
    {
        /// <summary>
        /// The value while no tab is selected. The others have to follow the order of the buttons,
        /// as Enter and Select add a button's index to GOLD: index 1 gives BONUS.
        /// </summary>
        NONE,
        GOLD,
        BONUS,
        SERVICE,
    }

    private static StoreManager Store => PlayerData.Instance.StoreManager;

    protected override void Enter()
    {
        ListenToReplies();
        ListenClick(_refreshBtn, _ => AskToRefresh());
        foreach (var (index, view) in _tabs.Index())
            ListenClick(view.Button, _ => SwitchTab(StoreWndType.GOLD + index));

        // Records the tab that ShowPage reads on the next line; in the other order ShowPage would
        // still see the earlier value.
        Select(StoreWndType.GOLD);
        ShowPage();
    }

    protected override void OnPanelDisable()
    {
        // With the tab back at NONE, the check in SwitchTab holds no tab to be the present one.
        _storeWndType = StoreWndType.NONE;
        _storeDataList = [];
        _isBuying = false;
    }

    private void SwitchTab(StoreWndType tab)
    {
        if (tab == _storeWndType)
            return;

        Select(tab);
        // The tab is already recorded here, and ShowPage looks it up only when it runs, so the
        // page follows the latest selection.
        TurnPage(_innerPlayTween, _innerPlayTween, ShowPage);
    }

    private void Select(StoreWndType tab)
    {
        _storeWndType = tab;
        _refreshBtn.Node.SetActive(tab == StoreWndType.GOLD);
        foreach (var (index, view) in _tabs.Index())
        {
            view.On.SetActive(tab == StoreWndType.GOLD + index);
            view.Off.SetActive(!view.On.Active);
        }
    }

    private void ShowPage()
    {
        var isService = _storeWndType == StoreWndType.SERVICE;
        _servicePage.SetActive(isService);
        _goodsPage.SetActive(!isService);
        // The service page has no offers, so the list and the grid keep what they last held.
        if (isService)
            return;

        Store.SetCurrentStoreList(_storeWndType == StoreWndType.GOLD ? StoreType.GOLD : StoreType.BONUS);
        _storeDataList = Store.GetStoreList();
        _emptyObj.SetActive(_storeDataList.Count == 0);
        // Adding Cells - 1 rounds the division up: with two cells, 3 offers give 4 / 2 = 2 rows,
        // and the second has one hidden cell.
        var rows = (_storeDataList.Count + GridStoreItem.Cells - 1) / GridStoreItem.Cells;
        // The callback reads the field each time it runs, so the list has to be in place before
        // this call.
        _scrollView.ShowList<GridStoreItem>(_grid, rows, (row, index) => row.Show(_storeDataList, index, AskToBuy));
    }

    /// <summary>A tab's button with its two looks.</summary>
    private sealed class TabView
    {
        [Bind] public Node Button = null!;
        [Bind] public Node On = null!;
        [Bind] public Node Off = null!;
    }
}
