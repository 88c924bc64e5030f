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

    private List<TableInfo> _tableInfos = [];

    /// <summary>How much taller than the design the lists have been made, for a window taller than 16:9.</summary>
    private float _fittedGrowth;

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

    public void PlayLeavingTweenAndSwitchToLobby() =>
        PlayTweener(false, () => SceneManager.Instance.CurScene?.CloseCurSubScene());

    protected override void OnPanelEnable()
    {
        if (!_enteringTweenReady)
            return;

        WndTypeManager.Instance.NowWndType = WndType.TableList;
        FitToWindow();
        ShowTableList();
        SetTitleLink();

        // A deposit made from here unlocks tables.
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshGold, _ => ShowTableList());
        Screen.Resized += Refit;
        PlayTweener(true, null);
    }

    protected override void OnPanelDisable()
    {
        Screen.Resized -= Refit;
        _enteringTweenReady = true;
    }

    private void Refit()
    {
        FitToWindow();
        ShowTableList();
    }

    // The lists are laid out for a 16:9 window. A taller one lengthens them at both ends, so that they still reach from
    // under the title bar to the bottom edge, and their rows keep to the top.
    private void FitToWindow()
    {
        float growth = Math.Max(0, UiSpace.Size.Y - UiSpace.DesignSize.Y);
        float step = growth - _fittedGrowth;
        if (step == 0)
            return;

        _fittedGrowth = growth;
        foreach (var sheet in Node.GetAllInChildren<ScrollView>(includeInactive: true).Select(view => view.Sheet))
        {
            sheet.ClipSize += new Vector2(0, step);
            foreach (var content in sheet.Node.Children)
                content.At += new Vector2(0, step / 2);
        }

        foreach (var bar in Node.GetAllInChildren<ScrollBar>(includeInactive: true))
            bar.Node.Get<Sprite>()!.Height += step;
    }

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
