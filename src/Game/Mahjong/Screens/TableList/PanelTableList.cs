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

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    public void ShowTableList()
    {
        // The race comes first: it decides which tables are listed.
        var race = ChooseRunningRace();
        var lists = MjData.Current.TableListsData;
        var tables = lists.GetTableInfoBySort(TableListOrderType.GAME_TYPE, lists.GetTableInfoList());
        _empty.SetActive(tables.Count == 0);
        _plainList.SetActive(race == null);
        _uiTableListRace.Node.SetActive(race != null);
        if (race != null)
            _uiTableListRace.ShowRaceTableList(tables, race);
        else
            _tablesScrollView.ShowList<GridItemTable>(_tablesGrid, tables.Count, (row, i) => row.SetTableItem(tables[i]));
    }

    public void PlayLeavingTweenAndSwitchToLobby() =>
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
            return;

        WndTypeManager.Instance.NowWndType = WndType.TableList;
        ShowTableList();
        SetTitleLink();

        // A deposit made from here unlocks tables.
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshGold, _ => ShowTableList());
        _playTween.PlayLocked(LockKey.TABLE_LIST_TWEEN, true);
    }

    protected override void OnPanelDisable() => _enteringTweenReady = true;

    private static RaceDesignData? ChooseRunningRace()
    {
        var races = PlayerData.Instance.Race;
        if (races.GetRaceData().Find(race => race.IsStartRace()) is not { } running)
            return null;

        races.RaceId = running.Id;
        return running.DesignData;
    }

    private void SetTitleLink()
    {
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = PlayLeavingTweenAndSwitchToLobby;
        header?.rightBtnCb = null;
    }
}
