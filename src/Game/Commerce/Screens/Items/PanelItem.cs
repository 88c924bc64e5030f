/*
 * Runs the backpack screen, which shows one tab's page at a time. Select sets the tab in force and
 * has UpdateItemDetailData read its stacks or recipes into two lists; ShowItemList then fills that
 * tab's page from them, so the data must be read before it is drawn. A tab click selects at once
 * but leaves the drawing to the page turn, while Refresh rereads and redraws the tab that is
 * already open. Disabling the panel puts the tab back to NONE, which makes later drawing calls
 * return early.
 */
namespace Game.Gui.Panel;

/// <summary>The backpack: a tab each for selling, using and crafting.</summary>
public sealed partial class PanelItem() : ItemScreenPanel("ItemTween", WndType.ItemSell)
{
    private const string TabFace = "BTN_Propstop1";
    private const string SelectedTabFace = "BTN_Propstop2";
    private const int LargestAmountShown = 999;

    /// <summary>In the order of <see cref="ItemWndType"/>.</summary>
    [Bind] private List<Page> _pages = [];
    [Bind] private Button _expandBtn = null!;
    [Bind] private Label _spaceText = null!;
    [Bind] private Node _useRemind = null!;
    [Bind] private EmptyObj _emptyObj = new();

    private List<ItemDetail> _itemDetails = [];
    private List<ItemCompositeData> _itemCompositeDetails = [];
    /// <summary>
    /// NONE while the screen is closed. PageOf must not be asked for NONE, whose index would be -1.
    /// </summary>
    private ItemWndType _itemWndType;

    /// <summary>The tabs.</summary>
    public enum ItemWndType
    {
        NONE,
        SELL,
        USE,
        MIX,
    }

    public EventDispatcher<PanelItemEvent> Event { get; } = new();

    /// <summary>Scripts may call it on entering a lobby, where the backpack has nothing to prepare.</summary>
    public void SwitchOnInLobby()
    {
    }

    /// <summary>The stacks of the current tab, in the order shown; null while the screen is closed.</summary>
    public List<ItemDetail>? GetItemDetailData() => _itemWndType switch
    {
        ItemWndType.SELL =>
            Backpack.GetSortedList(BackpackData.ItemListOrderType.SELL_ITEM, Backpack.GetSaleableItemList()),
        ItemWndType.USE =>
            Backpack.GetSortedList(BackpackData.ItemListOrderType.DEFAULT, Backpack.GetUseableItemList()),
        ItemWndType.MIX => [],
        _ => null,
    };

    /// <summary>
    /// At most one of the two lists has entries: recipes on MIX, stacks on SELL and USE, neither on
    /// NONE. The fields are reassigned, not edited, so rows that FillList has set up go on reading
    /// the lists they captured.
    /// </summary>
    public void UpdateItemDetailData()
    {
        _itemDetails = GetItemDetailData() ?? [];
        _itemCompositeDetails = _itemWndType == ItemWndType.MIX
            ? PlayerData.Instance.CompositeData.GetList().FindAll(recipe => recipe.IsActive)
            : [];
    }

    /// <summary>Shows the current tab from its top.</summary>
    public void ShowItemList()
    {
        // A call that comes after the panel was disabled ends here, before PageOf can index the
        // pages with -1.
        if (_itemWndType == ItemWndType.NONE)
        {
            Log.Warn("Item Wnd Type is not correct.");
            return;
        }

        var current = PageOf(_itemWndType);
        _pages.ForEach(page => page.Tween.Node.SetActive(page == current));
        current.List.Reposition();
        FillList(current.List);
    }

    /// <summary>
    /// Looks at the usable items of the whole backpack, so the mark does not depend on the open
    /// tab.
    /// </summary>
    public void UpdateRemind() => _useRemind.SetActive(Backpack.GetUseableItemList().Count > 0);

    public void ShowSpaceInfo() => _spaceText.Text = $"{Backpack.Count}/{Backpack.Capacity}";

    /// <summary>
    /// The limit itself is still written as a number: 999 gives "999", while 1000 gives the text
    /// for larger amounts.
    /// </summary>
    internal static string AmountText(double amount) =>
        amount > LargestAmountShown ? DefString.GetString(TextId.ItemAmountOver999) : $"{amount}";

    protected override void Enter()
    {
        ListenToReplies();
        ListenTab(ItemWndType.SELL, TracePointDesignTable.PANEL_ITEM_TAB_SELL_BTN);
        ListenTab(ItemWndType.USE, TracePointDesignTable.PANEL_ITEM_TAB_USE_BTN);
        ListenTab(ItemWndType.MIX, TracePointDesignTable.PANEL_ITEM_TAB_MIX_BTN);
        ListenClick(_expandBtn, _ => Expand());

        // Must precede ShowItemList, which would otherwise find NONE and draw nothing.
        Select(ItemWndType.SELL);
        ShowItemList();
        ShowSpaceInfo();
        UpdateRemind();
    }

    protected override void OnPanelDisable()
    {
        // From here on GetItemDetailData gives null and ShowItemList only warns, until Enter
        // selects a tab again.
        _itemWndType = ItemWndType.NONE;
        _itemDetails = [];
    }

    /// <summary>
    /// The pages have no entry for NONE, hence the shift by one: SELL is page 0, USE page 1 and MIX
    /// page 2. The bound list has to keep that order.
    /// </summary>
    private Page PageOf(ItemWndType tab) => _pages[tab - ItemWndType.SELL];

    private void ListenTab(ItemWndType tab, int tracePoint) => ListenClick(PageOf(tab).Tab, _ =>
    {
        TracePointer.Instance.AddLog(tracePoint);
        // A click on the open tab is logged but turns no page.
        if (tab == _itemWndType)
            return;

        // Has to be read before Select overwrites the type, or the page would be turned from the
        // new tab to itself.
        var old = PageOf(_itemWndType);
        Select(tab);
        // ShowItemList reads the type when it runs, not at the click, so it draws whichever tab is
        // in force by then.
        TurnPage(old.Tween, PageOf(tab).Tween, ShowItemList);
    });

    private void Select(ItemWndType tab)
    {
        _itemWndType = tab;
        UpdateItemDetailData();
        _pages.ForEach(page => page.Tab.NormalSprite = page == PageOf(tab) ? SelectedTabFace : TabFace);
    }

    /// <summary>Shows what a reply has changed.</summary>
    private void Refresh()
    {
        UpdateItemDetailData();
        ShowItemList();
        ShowSpaceInfo();
        UpdateRemind();
    }

    // The rows keep the list that they were counted from: an old page can still be gliding after the tab has changed.
    private void FillList(QvScrollView list)
    {
        var (stacks, recipes) = (_itemDetails, _itemCompositeDetails);
        // The MIX tab gets Use here as well, but its rows are given Mix and leave this unread.
        Action<ItemDetail> act = _itemWndType == ItemWndType.SELL ? Sell : Use;
        // Rounds up so that a last, partly filled row is counted: with 4 cells to a row, 9 stacks
        // give (9 + 3) / 4 = 3 rows, and no stacks give 0.
        var rows = (stacks.Count + GridItemItem.Cells - 1) / GridItemItem.Cells;
        if (_itemWndType == ItemWndType.MIX)
            list.SetContent<GridItemComposite>(recipes.Count, (row, index) => row.Show(recipes[index], Mix));
        else
            list.SetContent<GridItemItem>(rows, (row, index) => row.Show(stacks, index, act));

        // Testing both counts suits each tab, because the list that the tab does not use is empty.
        _emptyObj.Show(stacks.Count == 0 && recipes.Count == 0);
    }

    /// <summary>The player's companion, who speaks for an empty tab.</summary>
    private sealed class EmptyObj
    {
        [Bind] public Node sceneObject = null!;
        [Bind] public Sprite role = null!;
        [Bind] public Label info = null!;

        public void Show(bool isEmpty)
        {
            sceneObject.SetActive(isEmpty);
            if (!isEmpty)
                return;

            // Read at each showing, so the picture follows the player's present companion and
            // clothes.
            var companion = PlayerData.Instance.Role;
            info.Text = DefString.GetString(TextId.ItemTabEmpty);
            GameFunc.SetMMHalfAtlas(role, (int)companion.CharNo, (int)companion.ClothNo);
        }
    }

    /// <summary>A tab with its content.</summary>
    private sealed class Page
    {
        [Bind] public Button Tab = null!;

        /// <summary>On the content's root.</summary>
        [Bind] public TweenPlayer Tween = null!;
        [Bind] public QvScrollView List = null!;
    }
}
