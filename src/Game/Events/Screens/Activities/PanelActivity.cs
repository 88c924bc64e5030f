/*
 * Fills a scrolling grid of reused rows from one list of current adverts. A showing runs Init,
 * which wires the rows and rebuilds the list, then Enter, which fills the rows and plays the
 * entering tween. While the player drags, OnDragChangeItem refills a row for its new index. A tap
 * is traced back through the row's index to an advert, whose link goes to UseLink. Leaving plays
 * the tween backwards, with the closing of the sub-scene as its finished callback.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The activity board: the adverts whose period holds now, two pictures to a row, each with its dates. A tap follows
/// the advert's link. It asks the server for nothing.
/// </summary>
public sealed class PanelActivity : PanelBase
{
    /// <summary>The scroll bounds count rows of this size.</summary>
    private const float BoundsWidth = 1200;
    private const float BoundsHeight = 400;
    /// <summary>
    /// Only the range check in OnDragChangeItem uses this; filling and taps count the row's own
    /// itemList, and ScrollBarCount divides by a literal 2. All three must agree.
    /// </summary>
    private const int SlotsPerRow = 2;

    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _grid = null!;

    /// <summary>Shown while no advert is on.</summary>
    [Bind] private Node? _emptyState;

    private readonly List<ActivityData> _activityDataList = [];
    private List<UICustomScrollViewItem> _uiCustomScrollViewItem = [];
    private AdListDesignTable? _adListDesignTable;
    /// <summary>
    /// True when the next enabling is to show the board.
    /// </summary>
    private bool _enteringTweenReady;
    private AdvertLinks? _links;
    private BackKeyTap? _backKey;

    public EventDispatcher<PanelActivityEvent> Event { get; private set; } = new();

    /// <summary>The adverts on the board, in its order.</summary>
    public IReadOnlyList<ActivityData> Adverts => _activityDataList;

    /// <summary>
    /// An action that AdvertLinks wants run on leaving becomes the finished callback of the leaving
    /// tween.
    /// </summary>
    private AdvertLinks Links => _links ??= new AdvertLinks(leave => PlayTween(false, leave), asksLobbyForList: false);

    private BackKeyTap BackKey => _backKey ??= new BackKeyTap(() => _scrollView.Node, PlayLeavingTweenAndSwitchToLobby);

    /// <summary>
    /// The place in the advert list of a picture in row idx: with two to a row, picture 1 of row 3
    /// is 1 + 2 * 3 = 7.
    /// </summary>
    public static int GetDataIndx(int gridItemChildCount, int idx, int gridItemChildIdx) =>
        gridItemChildIdx + (gridItemChildCount * idx);

    /// <summary>The rows that the adverts fill.</summary>
    public int ScrollBarCount() => (_activityDataList.Count + 1) / 2;

    public void UseLink(int link)
    {
        // AdvertLinks gets the first try; the cases below see only links that it turns down, and
        // other numbers do nothing.
        if (Links.TryOpen(link))
            return;

        switch (link)
        {
            case 1:
                PlayLeavingTweenAndSwitchToLobby();
                break;
            case 7:
                Links.OpenPhotoStudio();
                break;
            case 9:
                string page = ConfigManager.Instance.GetConfig<ConfigGeneral>().FanPageLink;
                if (page.Length > 0)
                    Device.Get<IBrowser>().Open(WebPages.AddressOf(page));

                break;
        }
    }

    /// <summary>Plays the way out, then closes the board.</summary>
    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTween(false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    // The enabling while the panel loads only arms it; each later one is a showing.
    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
        {
            _enteringTweenReady = true;
            return;
        }

        _enteringTweenReady = false;
        Links.HearLists();
        Init();
        Enter();
        BackKey.Listen();
    }

    protected override void OnPanelDisable()
    {
        // Arms the panel again, so the next enabling shows the board.
        _enteringTweenReady = true;
        Links.StopHearingLists();
        BackKey.Stop();
    }

    private void Init()
    {
        // Each showing gets a new dispatcher, so listeners added to the last one hear nothing
        // more; subscribe again after the panel is shown.
        Event = new EventDispatcher<PanelActivityEvent>();
        // Inactive rows must be included, since the loop below and SetGridItem hide rows that a
        // later showing needs again.
        _uiCustomScrollViewItem = _grid.Node.GetAllInChildren<UICustomScrollViewItem>(includeInactive: true);
        _grid.onDragChangeItem = OnDragChangeItem;
        foreach (var row in _uiCustomScrollViewItem)
        {
            // The handler is assigned, not added, so repeated showings do not stack clicks.
            foreach (var slot in row.Node.Get<GridItemActivity>()!.itemList)
                QVUIEventListener.Get(slot.activityBtn.Node).onClick = ActicityBtnOnClick;

            row.Node.SetActive(false);
        }

        // The table is kept once found, but the adverts are chosen anew at each showing by the
        // current server time. Without a table the board is empty.
        _adListDesignTable ??= DesignTableManager.Instance.GetDesignTable<AdListDesignTable>();
        _activityDataList.Clear();
        if (_adListDesignTable != null)
            _activityDataList.AddRange(ActivityData.OnShow(_adListDesignTable, GameTime.instance.GetAdjustTime()));
    }

    private void Enter()
    {
        WndTypeManager.Instance.NowWndType = WndType.Activity;
        SetActive(true);
        SetScrollView();
        SetTitleLink();
        PlayTween(true, null);
    }

    private void SetTitleLink()
    {
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = PlayLeavingTweenAndSwitchToLobby;
        // Clears whatever action the right button of the shared header had before.
        header?.rightBtnCb = null;
    }

    private void SetScrollView()
    {
        for (int r = 0; r < _uiCustomScrollViewItem.Count; r++)
            SetGridItem(_uiCustomScrollViewItem[r], r);

        _emptyState?.SetActive(_activityDataList.Count == 0);
        _scrollView.ResetPosition();
        _grid.Reposition();
        if (_uiCustomScrollViewItem.Count > 0)
        {
            // The bounds count the rows that the adverts need, not the row nodes: five adverts
            // give (5 + 1) / 2 = 3.
            _scrollView.SetBoundsMinMax(_grid, BoundsWidth, BoundsHeight, ScrollBarCount());
            _scrollView.SetDragAmount(0, 0, updateScrollbars: true);
        }
    }

    private void SetGridItem(UICustomScrollViewItem row, int r)
    {
        row.Node.SetActive(true);
        var slots = row.Node.Get<GridItemActivity>()!.itemList;
        bool anyFilled = false;
        for (int j = 0; j < slots.Count; j++)
        {
            // With five adverts and two slots, row 2 fills slot 0 with index 4 and hides slot 1,
            // as index 5 is past the end; row 3 has nothing and is hidden whole.
            int index = (r * slots.Count) + j;
            bool isFilled = index < _activityDataList.Count;
            slots[j].sceneObject.SetActive(isFilled);
            if (isFilled)
                SetActivityItemChild(slots[j], _activityDataList[index]);

            anyFilled |= isFilled;
        }

        if (!anyFilled)
            row.Node.SetActive(false);
    }

    private bool OnDragChangeItem(int idx, UICustomScrollViewItem row)
    {
        // Refuses rows outside the list and leaves them unchanged: with five adverts, row 2 starts
        // at 4 and is filled, row 3 starts at 6 and is not.
        if (idx * SlotsPerRow < 0 || idx * SlotsPerRow >= _activityDataList.Count)
            return false;

        SetGridItem(row, idx);
        return true;
    }

    private static void SetActivityItemChild(ActivityItem slot, ActivityData data)
    {
        slot.activitySprite.Node.GetOrAdd<AssignAtlasCtrl>().SetAtlas(
            new AssignAtlasData(GuiPathDefine.ADROOT, data.Picture, data.Picture, null, []));
        slot.activitySprite.Node.Get<Button>()?.NormalSprite = data.Picture;
        // Only the start carries a year, and nothing is padded: 20 December 2024 to 5 January 2025
        // reads "2024/12/20 ~ 1/5".
        slot.timeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2} ~ {3}/{4}",
            data.Start.Year,
            data.Start.Month,
            data.Start.Day,
            data.End.Month,
            data.End.Day);
    }

    private void ActicityBtnOnClick(Node button)
    {
        // Rows are reused while scrolling, so the advert is worked out from the row's present
        // Index at the tap, not fixed when the handler is set.
        var row = button.GetInParents<UICustomScrollViewItem>();
        if (row == null)
            return;

        var slots = row.Node.Get<GridItemActivity>()!.itemList;
        for (int j = 0; j < slots.Count; j++)
        {
            int index = GetDataIndx(slots.Count, row.Index, j);
            if (slots[j].activityBtn.Node == button && index < _activityDataList.Count)
                UseLink(_activityDataList[index].Link);
        }
    }

    /// <summary>
    /// Forward is the way in and backward the way out; both use the same lock key.
    /// </summary>
    private void PlayTween(bool isForward, Action? finished) =>
        _uiPlayTween.PlayLocked(LockKey.ACTIVITY_TWEEN, isForward, finished);
}
