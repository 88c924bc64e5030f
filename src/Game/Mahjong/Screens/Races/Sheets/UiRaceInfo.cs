/*
 * Shows one race's state and keeps a countdown running while the sheet is enabled. SetRaceInfo
 * fills everything from the race it is given, whereas the buttons and each tick of the countdown
 * consult Race.Current. OnEnable blanks several labels and hides the rank, so SetRaceInfo has to
 * come after the sheet is enabled. OnDisable stops the countdown, and only another SetRaceInfo
 * starts it again.
 */
namespace Game.Gui.Component;

/// <summary>The race sheet: the prize pool, the time, the player's rank and the way to a table.</summary>
public sealed class UiRaceInfo : Engine.Component
{
    private const int WithDays = 4;

    [Bind] private Label _raceName = null!;
    [Bind] private Sprite _emblem = null!;
    [Bind] private Label _scoreRule = null!;
    [Bind] private Label _money = null!;
    [Bind] private Label _bonus = null!;
    [Bind] private Node _bonusObj = null!;
    [Bind] private Label _timer = null!;
    [Bind] private Button _rewardBtn = null!;
    [Bind] private Button _playBtn = null!;
    [Bind] private Node _noRank = null!;
    [Bind] private UiRaceDigits _rank = null!;
    [Bind] private Sprite _trend = null!;
    [Bind] private Sprite _notStart = null!;

    /// <summary>Where the trend stands for each number of digits, from none.</summary>
    [Bind] private List<float> _trendX = [];

    /// <summary>Where the pool stands above a bonus, and alone.</summary>
    [Bind] private float _moneyAboveBonusY;
    [Bind] private float _moneyAloneY;

    private Action? _btnCb;
    /// <summary>
    /// Seconds left, lowered before they are shown: a start of 10 shows 9 at once, and the last
    /// text shows 0. Below zero the repetition is cancelled and the label keeps its last text.
    /// </summary>
    private int _countdown;

    private static Race Race => PlayerData.Instance.Race;

    /// <summary>Sets what the rewards button does.</summary>
    public void SetBtnCb(Action action) => _btnCb = action;

    public void SetRaceInfo(RaceData race)
    {
        bool isRunning = race.IsStartRace();
        _raceName.Text = race.Name;
        _emblem.SpriteName = isRunning ? race.BoardRaceIconStart : race.BoardRaceIconEnd;
        _scoreRule.Text = race.RaceSimpleRule;
        _playBtn.Enabled = isRunning;
        _notStart.Node.SetActive(!isRunning);
        SetTimer(race);
        SetPrizePool(race);
        SetRank(race);
    }

    protected override void OnCreate()
    {
        QVUIEventListener.Get(_rewardBtn).onClick = _ => ShowRewards();
        QVUIEventListener.Get(_playBtn).onClick = _ => Play();
    }

    protected override void OnEnable()
    {
        _scoreRule.Text = _timer.Text = _money.Text = _bonus.Text = "";
        _noRank.SetActive(false);
        _rank.Node.SetActive(false);
        _trend.Node.SetActive(false);
    }

    protected override void OnDisable() => CancelCall(nameof(CountDown));

    private static void Report(int tracePoint)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // The kind of race is logged as its enum number, or as an empty text when there is no
        // current race.
        TracePointer.Instance.AddLog(tracePoint, $"{Race.Current?.RaceType:D}");
    }

    private static void Play()
    {
        Report(TracePointDesignTable.PANEL_RACE_PLAY_BTN);
        // The race may have ended since the button was enabled, so its state is checked again
        // here. The sound and the log entry come first and happen even when the tap leads nowhere.
        if (Race.Current is not { } race || !race.IsStartRace())
            return;

        // The mahjong kind leads to a list of tables to choose from. Any other kind has one table
        // of its own, looked up by id; if the lookup finds none, only an error is logged.
        if (race.RaceType == Race.RaceType.mahjong)
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_TABLE_LIST);
        else if (MjData.Current.TableListsData.GetTableInfo((uint)race.GetRaceTableId()) is { } table)
            SceneGlobal.Instance.PopupWndMgr.JoinBoard.SignUpForPicking(table);
        else
            DebugTracer.Error(DebugTracer.KEY_ERROR, "tableId is not correct.");
    }

    private void ShowRewards()
    {
        Report(TracePointDesignTable.PANEL_RACE_REWARD_INFO_BTN);
        _btnCb?.Invoke();
    }

    private void SetPrizePool(RaceData race)
    {
        // An empty pool, or a race that is not running, shows 0. Any other pool is raised to the
        // base amount: with a base of 1000, a pool of 300 shows as 1000 and one of 2500 as 2500.
        long pool = race.IsStartRace() ? Race.GetJackpot(race.Id) : 0;
        bool hasBonus = race.ExtraAmount != 0;
        _money.Text = $"$ {(pool == 0 ? 0 : Math.Max(pool, race.BaseAmount)):N0}";
        _money.Node.At = _money.Node.At with { Y = hasBonus ? _moneyAboveBonusY : _moneyAloneY };
        _bonus.Text = $"$ {race.ExtraAmount:N0}";
        _bonusObj.SetActive(hasBonus);
    }

    private void SetRank(RaceData race)
    {
        uint rank = Race.GetRank(race.Id);
        // A rank of 0 means that the player has none. A rank held before the race's start time is
        // not shown either.
        bool isRanked = rank != 0 && GameTime.instance.GetAdjustTime() >= race.StartTime;
        _noRank.SetActive(!isRanked);
        _rank.Node.SetActive(isRanked);
        _trend.Node.SetActive(isRanked);
        if (!isRanked)
            return;

        uint before = Race.GetPreRank(race.Id);
        // A smaller rank is better: going from 8 to 5 is a rise, from 5 to 8 a decline. A player
        // without an earlier rank (0) counts as rising.
        _trend.SpriteName = before == 0 || rank < before ? "rise" : rank == before ? "fair" : "decline";
        _trend.UseNaturalSize();
        // Show writes the digits and returns how many it wrote, which picks the place of the
        // trend: rank 27 uses entry 2. It returns 0 for a rank too long for the sprites, so the
        // list needs one entry more than there are digit sprites.
        _trend.Node.At = new Vector2(_trendX[_rank.Show(rank)], 0);
    }

    private void SetTimer(RaceData race)
    {
        // A repetition left from an earlier fill would lower the same counter as the new one, and
        // the time would run twice as fast.
        CancelCall(nameof(CountDown));
        if (race.IsEndRace())
        {
            _timer.Text = DefString.GetString(TextId.RaceEnded);
            return;
        }

        _countdown = (int)race.SetTime();
        // The repetition is set up before the first direct call, so that with no seconds left that
        // call can already cancel it.
        CallEvery(nameof(CountDown), 1, 1);
        CountDown();
    }

    private void CountDown()
    {
        if (--_countdown < 0)
        {
            CancelCall(nameof(CountDown));
            return;
        }

        string phase = DefString.GetString(Race.Current?.IsStartRace() == true ? TextId.RaceEndsIn : TextId.RaceStartsIn);
        _timer.Text = $"{phase} {GameTime.instance.SecConvertToTimeString(_countdown, WithDays)}";
    }
}
