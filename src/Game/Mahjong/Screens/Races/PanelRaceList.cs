/*
 * Lists the races and opens the one that is clicked. On enabling, ShowRaceList fetches the races
 * into _races and the scroll view has SetRaceItem fill its slots. A click finds its race by the
 * slot's index in that same list, plays the panel out, stores the id in Race.RaceId and switches
 * to the race window.
 */
namespace Game.Gui.Panel;

/// <summary>The running or next race of each kind.</summary>
public sealed class PanelRaceList : PanelBase
{
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _itemGrid = null!;
    [Bind] private List<GridItemRace> _slots = [];
    [Bind] private Node _empty = null!;
    [Bind] private Color startColor = Color.White;
    [Bind] private Color endColor = Color.White;

    private List<RaceData> _races = [];

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    private static Race Race => PlayerData.Instance.Race;

    public void ShowRaceList()
    {
        _races = Race.GetRaceData();
        _empty.SetActive(_races.Count == 0);
        // The callback reads the _races field whenever a slot is filled, so the count given here
        // and the list must belong together.
        _scrollView.ShowList<GridItemRace>(_itemGrid, _races.Count, (slot, index) => SetRaceItem(slot, _races[index]));
    }

    /// <summary>
    /// A running race gets endColor because its caption then stands beside the countdown to its
    /// end.
    /// </summary>
    public void SetRaceItem(GridItemRace slot, RaceData race) => slot.Show(race, race.IsStartRace() ? endColor : startColor);

    public void RaceItemOnClick(Node button)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (button.GetInParents<UICustomScrollViewItem>() is not { } item)
        {
            Log.Warn("Item can not get UICustomScrollViewItem component.");
            return;
        }

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_RACE_LIST_BTN, $"{Race.RaceId}");
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, false, () =>
        {
            // Set before the switch, because PanelRace takes the race it requests and shows from
            // Race.RaceId.
            Race.RaceId = _races[item.Index].Id;
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RACE);
        });
    }

    public void TitleLeftBtnAction() =>
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    /// <summary>
    /// One handler serves all slots; it works out the race at the time of the click, so it need not
    /// be set again when a slot is refilled.
    /// </summary>
    protected override void OnPanelAwake() => _slots.ForEach(slot => QVUIEventListener.Get(slot.Btn).onClick = RaceItemOnClick);

    protected override void OnPanelEnable()
    {
        // Skips the enabling that belongs to loading; the first OnPanelDisable opens the way for
        // later ones.
        if (!_enteringTweenReady)
            return;

        ShowRaceList();
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = TitleLeftBtnAction;
        header?.rightBtnCb = null;
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, true);
    }

    protected override void OnPanelDisable() => _enteringTweenReady = true;
}
