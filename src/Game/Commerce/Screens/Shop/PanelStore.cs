/*
 * Switches between three tabs that share two pages, one for offers and one for service. Select
 * records the tab in _storeWndType, ShowPage picks the page from it, and ShowCurrentStore picks
 * the offers. ShowStore loads them into _storeDataList and gives the scroll view a row count;
 * OnDragChangeGoodsItem then fills each requested row from that field. Enter attaches the
 * listeners and opens the gold tab, and OnPanelDisable resets the state.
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

    private List<StoreData> _storeDataList = [];
    private StoreWndType _storeWndType;

    /// <summary>The tabs.</summary>
    public enum StoreWndType
    {
        /// <summary>
        /// Stands for no tab, as after closing. The values after it must stay consecutive and in
        /// tab order, since a tab's value is GOLD plus its index: index 2 gives SERVICE.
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

        // Select has to come first, because ShowPage reads the tab that it records.
        Select(StoreWndType.GOLD);
        ShowPage();
        ShowGoldStore();
    }

    protected override void OnPanelDisable()
    {
        _storeWndType = StoreWndType.NONE;
        _storeDataList = [];
        // A reply still due at closing is forgotten, so the first list after reopening is not
        // mistaken for a refusal.
        _isAwaitingReply = false;
    }

    private void SwitchTab(StoreWndType tab)
    {
        // A click on the present tab neither replays the tween nor lays out the offers again.
        if (tab == _storeWndType)
            return;

        Select(tab);

        // The offers are laid out at once, so their page has to be there for it.
        if (tab != StoreWndType.SERVICE)
            ShowPage();

        // ShowPage reads _storeWndType when it runs, not when it is passed, so it shows the tab
        // selected last.
        TurnPage(_innerPlayTween, _innerPlayTween, ShowPage);
        ShowCurrentStore();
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
    }

    /// <summary>
    /// Does nothing on the service page or with no tab, so a reply arriving then leaves the grid
    /// alone.
    /// </summary>
    private void ShowCurrentStore()
    {
        if (_storeWndType == StoreWndType.GOLD)
            ShowGoldStore();
        else if (_storeWndType == StoreWndType.BONUS)
            ShowBonusStore();
    }

    private void ShowGoldStore() => ShowStore(StoreType.GOLD);

    private void ShowBonusStore() => ShowStore(StoreType.BONUS);

    private void ShowStore(StoreType type)
    {
        Store.SetCurrentStoreList(type);
        // Set before ShowList, because the row callback reads this field.
        _storeDataList = Store.GetStoreList();
        _emptyObj.SetActive(_storeDataList.Count == 0);
        // Rounds up, so an odd last offer gets its own row: with two cells, 5 offers give (5 + 1)
        // / 2 = 3 rows, and 0 give 1 / 2 = 0.
        var rows = (_storeDataList.Count + GridStoreItem.Cells - 1) / GridStoreItem.Cells;
        _scrollView.ShowList<GridStoreItem>(_grid, rows, OnDragChangeGoodsItem);
    }

    private void OnDragChangeGoodsItem(GridStoreItem row, int index) =>
        row.Show(_storeDataList, index, ActionBtnOnClick);

    /// <summary>A tab's button with its two looks.</summary>
    private sealed class TabView
    {
        [Bind] public Node Button = null!;
        [Bind] public Node On = null!;
        [Bind] public Node Off = null!;
    }
}
