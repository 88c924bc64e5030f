/*
 * Runs the race window: tab clicks, the way back to the race list, and the setup on each enabling.
 * _raceWndType names the sheet on show. SwitchSheet changes it, plays the old sheet out and then
 * calls ShowSheet, which either fills the new sheet directly or asks the server. Replies come in
 * through the listeners set in OnPanelEnable, and they show their sheet only if it is still the
 * chosen one.
 */
namespace Game.Gui.Panel;

/// <summary>The window of one score race: five sheets behind five tabs.</summary>
public sealed partial class PanelRace : PanelBase
{
    /// <summary>In the order of <see cref="RaceWndType"/>.</summary>
    [Bind] private List<Page> _pages = [];
    [Bind] private TweenPlayer _tabTween = null!;
    [Bind] private UiRaceInfo _uiRaceInfo = null!;
    [Bind] private UiRaceRank _uiRaceRank = null!;
    [Bind] private UiRaceRecord _uiRaceRecord = null!;
    [Bind] private UiRaceExchange _uiRaceExchange = null!;
    [Bind] private UiRaceDescription _uiRaceDescription = null!;
    [Bind] private UiRaceRewardInfo _uiRaceRewardInfo = null!;

    /// <summary>
    /// Starts as NONE, which has no page, so CurrentPage may only be read once OnPanelEnable has
    /// set RACE.
    /// </summary>
    private RaceWndType _raceWndType;

    /// <summary>False during the activation that is part of loading.</summary>
    private bool _enteringTweenReady;

    private static Race Race => PlayerData.Instance.Race;

    private Page CurrentPage => PageOf(_raceWndType);

    public void RaceBtnOnClick() => SwitchSheet(RaceWndType.RACE, TracePointDesignTable.PANEL_RACE_INFO_BTN);

    public void RankBtnOnClick() => SwitchSheet(RaceWndType.RANK, TracePointDesignTable.PANEL_RACE_RANK_BTN);

    public void RecordBtnOnClick() => SwitchSheet(RaceWndType.RECORD, TracePointDesignTable.PANEL_RACE_RECORD_BTN);

    public void ExchangeBtnOnClick() => SwitchSheet(RaceWndType.EXCHANGE, TracePointDesignTable.PANEL_RACE_EXCHANGE_BTN);

    public void DescriptionBtnOnClick() =>
        SwitchSheet(RaceWndType.DESCRIPTION, TracePointDesignTable.PANEL_RACE_DESCRIPTION_BTN);

    public void TitleLeftBtnAction()
    {
        var sheet = CurrentPage.Sheet;
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        // The steps are nested so that they follow each other: the sheet plays out, then the tabs,
        // and only then does the scene switch to the list.
        PlayTweener(sheet, false, () =>
        {
            sheet.Node.SetActive(false);
            PlayTweener(_tabTween, false, () =>
                SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RACE_LIST));
        });
    }

    protected override void OnPanelAwake()
    {
        _uiRaceInfo.SetBtnCb(_uiRaceRewardInfo.Show);
        _uiRaceExchange.SetBtnCb(ExchangeItem);
    }

    protected override void OnPanelEnable()
    {
        // The first enabling ends here, before anything is listened to or requested.
        // OnPanelDisable then sets the flag, and later enablings do the work.
        if (!_enteringTweenReady)
            return;

        // The listeners are set before ShowSheet below sends its request, so the reply finds them
        // in place.
        ListenReply(RaceEventType.ReplyRaceInfo, RaceWndType.RACE, () => ShowRace(Race.RaceId));
        ListenReply(RaceEventType.ReplyRaceRecord, RaceWndType.RECORD, () => ShowRecord(Race.Current?.RaceType ?? 0));
        ListenReply(RaceEventType.ReplyLeaderBoardList, RaceWndType.RANK, () => ShowRank(_rankedRaceId, _isPreRank));
        Listen(Backpack.Event, BackpackEventType.ReplyBackpackExtends, OnExpanded);
        Listen(Backpack.Event, BackpackEventType.ReplyItemComposite, OnExchanged);

        _raceWndType = RaceWndType.RACE;
        _uiRaceRewardInfo.Node.SetActive(false);
        ShowSheet();
        var header = SceneGlobal.Instance.PanelTitle;
        header?.leftBtnCb = TitleLeftBtnAction;
        header?.rightBtnCb = null;
        PlayTweener(_tabTween, true);
    }

    protected override void OnPanelDisable() => _enteringTweenReady = true;

    /// <summary>
    /// The player's name makes a key of its own for each tween, since a sheet and the tabs may play
    /// together. RACE_TWEEN alone is the lock of a pending request, which ListenReply releases.
    /// </summary>
    private static void PlayTweener(TweenPlayer player, bool isForward, Action? finished = null) =>
        player.PlayLocked(LockKey.RACE_TWEEN + player.Name, isForward, finished);

    /// <summary>
    /// RACE is 1 and has index 0, DESCRIPTION is 5 and has index 4. NONE would give -1 and throw.
    /// </summary>
    private Page PageOf(RaceWndType type) => _pages[type - RaceWndType.RACE];

    private void SwitchSheet(RaceWndType type, int tracePoint)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (type == _raceWndType)
            return;

        // Read before _raceWndType changes, as CurrentPage follows that field. The field changes
        // before the tween ends, so a late reply for the old sheet is no longer shown.
        var leaving = CurrentPage.Sheet;
        _raceWndType = type;
        // ShowSheet deactivates every sheet but the chosen one, so it has to wait until the old
        // one has played out.
        PlayTweener(leaving, false, () =>
        {
            ShowSheet();
            SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
        });
        TracePointer.Instance.AddLog(tracePoint, $"{Race.Current?.RaceType:D}");
    }

    /// <summary>A tab and the sheet behind it.</summary>
    public sealed class Page
    {
        [Bind]
        public Button Tab { get; private set; } = null!;

        [Bind]
        public TweenPlayer Sheet { get; private set; } = null!;
    }
}
