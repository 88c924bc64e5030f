/*
 * Lists the tables a player can pick and keeps the list in step with the player's money. On
 * enabling, it chooses a running race, fetches and sorts the tables, and shows them either in its
 * own grid or through UiTableListRace. It then links the title bar, listens for a change of gold
 * to list the tables again, and plays the entering tween. The first activation skips all this, and
 * the disabling that follows arms the panel for the next.
 */
namespace Game.Gui.Panel;

/// <summary>The tables to pick from: a plain list, or while a score race runs, the list with that race's marks.</summary>
public sealed class PanelTableList : PanelBase
{
    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private UICustomScrollView _tablesScrollView = null!;
    [Bind] private UICustomGrid _tablesGrid = null!;
    [Bind] private UiTableListRace _uiTableListRace = null!;
    [Bind] private Node _plainList = null!;
    [Bind] private Node _empty = null!;

    /// <summary>
    /// Replaced as a whole by ShowTableList. ShowTableListInfo reads it by index, so it shows
    /// whatever was fetched last.
    /// </summary>
    private List<TableInfo> _tableInfos = [];

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    public EventDispatcher<PanelTableListEvent> Event { get; } = new();

    public void ShowTableList()
    {
        // The race comes first: it decides which tables are listed.
        var race = ChooseRunningRace();
        var lists = MjData.Current.TableListsData;
        _tableInfos = lists.GetTableInfoBySort(TableListOrderType.GAME_TYPE, lists.GetTableInfoList());
        _empty.SetActive(_tableInfos.Count == 0);
        _plainList.SetActive(race == null);
        _uiTableListRace.Node.SetActive(race != null);
        if (race != null)
            _uiTableListRace.ShowRaceTableList(_tableInfos, race);
        else
            ShowTableListInfo();
    }

    public void ShowTableListInfo() => _tablesScrollView.ShowList<GridItemTable>(
        _tablesGrid, _tableInfos.Count, (row, index) => row.SetTableItem(_tableInfos[index]));

    public void PlayTweener(bool isForward, Action? finishCb) => _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, isForward, finishCb);

    public void TitleLeftBtnAction() => PlayLeavingTweenAndSwitchToLobby();

    /// <summary>
    /// The sub-scene is closed from the tween's callback, so the panel can play its exit first.
    /// Without a current scene, nothing is closed.
    /// </summary>
    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTweener(false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
            return;

        WndTypeManager.Instance.NowWndType = WndType.TableList;
        ShowTableList();
        SetTitleLink();

        // A deposit made from here unlocks tables.
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshGold, _ => ShowTableList());
        PlayTweener(true, null);
    }

    /// <summary>
    /// Set at the first disabling and not cleared again, so each later enabling does the full work.
    /// </summary>
    protected override void OnPanelDisable() => _enteringTweenReady = true;

    /// <summary>
    /// Takes the first race that has started and, as a side effect, makes it the selected one
    /// through RaceId. When none is running, RaceId keeps its former value.
    /// </summary>
    private static RaceData? ChooseRunningRace()
    {
        var races = PlayerData.Instance.Race;
        if (races.GetRaceData().Find(race => race.IsStartRace()) is not { } running)
            return null;

        races.RaceId = running.Id;
        return running;
    }

    private void SetTitleLink()
    {
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = TitleLeftBtnAction;
        header?.rightBtnCb = null;
    }
}
