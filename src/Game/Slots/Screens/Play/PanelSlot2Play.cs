/*
 * Opens, wires and resets the second game's play screen, and holds the bet, line and button state
 * that spins work from. On activation the data listeners go in first, then InitGameData settles
 * the play mode and bet, InitUI starts the two scripts and draws that state, and StartPlayMode
 * makes the first spin when a ticket is in use; each step reads what an earlier one set. Button
 * clicks are bound apart from this, by the enable and disable hooks. Bets and lines are kept as
 * ids counted from 1 into the lists of Slot2Data, and the amounts are looked up from them.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The second game's machine: three reels of three rows, eight lines, a joker cell, red-seven lamps, quick spin, auto
/// spin, ticket play and three stop buttons. The house decides every spin; the screen sends the bet and the lines,
/// turns the reels when the bet is accepted, stops them on the result, and presents it (the other half of this class).
/// The reels and the auto-spin picker are scripts; the spin button's mode is the screen's state.
/// </summary>
public sealed partial class PanelSlot2Play : PanelBase
{
    private const string DiskScript = "QOR/panel/ui_component/SlotDisk/Slot2Disk.lua";
    private const string AutoSpinScript = "QOR/panel/ui_component/UiSlot2AutoSpin.lua";
    private const int Cells = 9;
    private const double GoldSeconds = 1;
    private const double JackpotSeconds = 2;
    private const float TicketDelay = 2;
    private const float FrequentRetry = 1;

    /// <summary>
    /// Static, so every instance of the panel shares these two modules; InitUI must call their init
    /// to hand them the controls of the screen that is now open.
    /// </summary>
    private static readonly ScriptModule Disk = new(DiskScript, "Slot2Disk");
    private static readonly ScriptModule AutoSpin = new(AutoSpinScript, "UiSlot2AutoSpin");

    [Bind] private Label? _machineNum;
    [Bind] private Label? _jp1;
    [Bind] private Label? _jp2;
    [Bind] private Label? _bet;
    [Bind] private Label? _betLine;
    [Bind] private Label? _betMoney;
    [Bind] private Label? _winMoney;
    [Bind] private Label? _ownMoney;
    [Bind] private Label? _autoPlayTimes;
    [Bind] private Label? _betInfo;
    [Bind] private Button? _spinBtn;
    [Bind] private Button? _autoBtn;
    [Bind] private Button? _speedBtn;
    [Bind] private Button? _backBtn;
    [Bind] private Button? _paymentBtn;
    [Bind] private Button? _betTableBtn;
    [Bind] private Button? _betBtn;
    [Bind] private Button? _betLineBtn;
    [Bind] private Button? _awardInfoBtn;
    [Bind] private List<Button> _stopBtns = [];
    [Bind] private List<Node> _lines = [];
    [Bind] private List<Node> _outLines = [];
    [Bind] private TweenPlayer? _betInfoPlayTween;
    [Bind] private TweenPlayer? _winMoneyPlayTween;
    [Bind] private Label? _winMoneyBurst;
    [Bind] private UiLobbyCertificate? _certificate;
    [Bind] private Node? _winLight;
    [Bind] private UiChatMessage? _uiChatMessage;
    [Bind] private SlotReels _disk = null!;
    [Bind] private SlotAutoPicker _autoSpinPanel = null!;
    [Bind] private List<Sprite> _sprites = [];

    private SpinBtnModeType _spinBtnMode;
    private AutoBtnModeType _autoBtnMode;
    private SpeedBtnModeType _speedBtnMode;
    private BetBtnModeType _betBtnMode;
    private BetLineBtnModeType _betLineBtnMode;
    private AwardInfoBtnModeType _awardInfoBtnMode;
    private BetTableBtnModeType _betTableBtnMode;
    private List<StopBtnModeType>? _stopBtnModes;
    private Dictionary<int, int>? _showLines;
    private Dictionary<int, int>? _showOutLines;
    private Dictionary<int, int>? _showPicStates;
    private Dictionary<double, Sprite> _center_sprites = [];
    /// <summary>
    /// Ids counted from 1, not amounts. The initial 0 means nothing has been chosen yet and reads
    /// as 1 through the properties.
    /// </summary>
    private int _currentBetId;
    private int _currentBetLineId;
    private bool _all_scrollig;
    private bool _result_getted;
    private bool _waiting_rpc_bool;
    private float _debug_timer;

    public enum SpinBtnModeType
    {
        None = 0,
        Spin = 1,
        PressSpin = 2,
        Stop = 3,
        GrayStop = 4,
    }

    public enum AutoBtnModeType
    {
        None = 0,
        Auto = 1,
        CancelAuto = 2,
        PressAuto = 3,
    }

    public enum SpeedBtnModeType
    {
        None = 0,
        Speed = 1,
        CancelSpeed = 2,
    }

    public enum BetBtnModeType
    {
        None = 0,
        Bet = 1,
        PressBet = 2,
    }

    public enum BetLineBtnModeType
    {
        None = 0,
        BetLine = 1,
        PressBetLine = 2,
    }

    public enum StopBtnModeType
    {
        None = 0,
        Stop = 1,
        PressStop = 2,
        GrayStop = 3,
    }

    public enum AwardInfoBtnModeType
    {
        None = 0,
        Open = 1,
        Close = 2,
    }

    public enum BetTableBtnModeType
    {
        None = 0,
        Open = 1,
        Close = 2,
    }

    /// <summary>The pay lines: the three cells that each crosses.</summary>
    public Dictionary<int, int[]> LineDiskId { get; } = new()
    {
        [0] = [0, 1, 2],
        [1] = [3, 4, 5],
        [2] = [6, 7, 8],
        [3] = [0, 3, 6],
        [4] = [1, 4, 7],
        [5] = [2, 5, 8],
        [6] = [0, 4, 8],
        [7] = [2, 4, 6],
    };

    public List<int> ShowPicIds { get; } = [1, 2, 3, 4, 5, 6, 7, 8, 9, 13, 14];

    public float AllDiskScrollDuration { get; set; } = 5;

    public float ShowAllDiskResultSecond { get; set; } = 0.5f;

    public float JokerScrollSecond { get; set; } = 2;

    public float ShowJokerResultSecond { get; set; } = 1;

    public float ShowBetInfoSecond { get; set; } = 10;

    /// <summary>How long a win's overlay waits before it closes by itself while auto spins run.</summary>
    public float PostFbDurationInAuto { get; set; } = 10;

    public float ShowEvaluationDurationInAuto { get; set; } = 10;

    public bool CloseEvaluation { get; set; }

    /// <summary>
    /// The bet and line count as amounts, copied from the chosen ids by SetBeginningBetAndBetLine.
    /// They don't follow later changes of CurrentBetId or CurrentBetLineId by themselves.
    /// </summary>
    public int NowBet { get; set; }

    public int NowBetLine { get; set; }

    /// <summary>
    /// Widened before multiplying, since the product of two ints could overflow; CurrentBetMoney
    /// does the same.
    /// </summary>
    public long NowBetMoney => (long)NowBet * NowBetLine;

    public bool IsShowEvaluation { get; private set; }

    public long ShowWinMoney { get; set; }

    public Dictionary<int, int> ShowLines => _showLines ??= [];

    public Dictionary<int, int> ShowOutLines => _showOutLines ??= [];

    public Dictionary<int, int> ShowPicStates => _showPicStates ??= [];

    public List<StopBtnModeType> StopBtnModes => _stopBtnModes ??= [StopBtnModeType.Stop, StopBtnModeType.Stop, StopBtnModeType.Stop];

    /// <summary>
    /// True only when all three buttons are in PressStop; a button in GrayStop doesn't count as
    /// pressed.
    /// </summary>
    public bool AllStopBtnStop => StopBtnModes.All(mode => mode == StopBtnModeType.PressStop);

    /// <summary>
    /// At least 1 even while the bet list is empty, because Math.Clamp throws when its upper bound
    /// is below its lower one.
    /// </summary>
    public int MaxBetId => Math.Max(Data.BetType.Count, 1);

    /// <summary>The most lines that the gold covers at the chosen bet, counted from one line up; at least 1.</summary>
    public int MaxBetLineId
    {
        get
        {
            long bet = CurrentBet;
            var gold = Gold;
            var covered = Data.BetLineType.TakeWhile(lines => gold >= bet * lines).Count();
            return Math.Max(covered, 1);
        }
    }

    /// <summary>
    /// The setter clamps to the bet list as it is at that moment; the getter guards only the lower
    /// end. If the list gets shorter afterwards, CurrentBet finds no entry and gives 0.
    /// </summary>
    public int CurrentBetId
    {
        get => Math.Max(_currentBetId, 1);
        set => _currentBetId = Math.Clamp(value, 1, MaxBetId);
    }

    public int CurrentBetLineId
    {
        get => Math.Max(_currentBetLineId, 1);
        // Clamped to the list and not to MaxBetLineId, so an id that the gold doesn't cover is
        // accepted. A ticket's line count therefore stays as the ticket states it.
        set => _currentBetLineId = Math.Clamp(value, 1, Math.Max(Data.BetLineType.Count, 1));
    }

    public int CurrentBet => Data.BetType.ElementAtOrDefault(CurrentBetId - 1);

    public int CurrentBetLine => Data.BetLineType.ElementAtOrDefault(CurrentBetLineId - 1);

    public long CurrentBetMoney => (long)CurrentBet * CurrentBetLine;

    /// <summary>
    /// The count is kept by the auto-spin script, not in a field, so each read is a script call and
    /// is valid only once InitUI has run the script's init. Script numbers arrive as doubles, hence
    /// the cast.
    /// </summary>
    public int CurrentAutoPlayTimes
    {
        get => (int)AutoSpin.Call<double>("get_auto_spin_count");
        set => AutoSpin.Call("refresh_auto_spin_count", value, 0, 0);
    }

    public bool CanShowEvalution => !CloseEvaluation && PlayerData.Instance.Evaluation.CheckShow();

    /// <summary>
    /// Any count other than 0 means that auto spins are running, negative ones included; 0 seconds
    /// is returned for manual play.
    /// </summary>
    public float WaitPostFbSecond => CurrentAutoPlayTimes != 0 ? PostFbDurationInAuto : 0;

    public float ShowEvaluationSecond => CurrentAutoPlayTimes != 0 ? ShowEvaluationDurationInAuto : 0;

    /// <summary>
    /// Without a ticket this logs a warning and gives 1, so the caller still gets a usable id.
    /// </summary>
    public int TicketBatId => Data.Ticket is { } ticket ? PositionOf(Data.BetType, ticket.Bet) : Missing("bet");

    public int TicketBatLineId => Data.Ticket is { } ticket ? PositionOf(Data.BetLineType, ticket.BetLine) : Missing("bet line");

    private static Slot2Data Data => Slot2Data.Current;

    /// <summary>
    /// Rounded to the nearest whole coin, not cut off: 99.6 counts as 100 when the affordable lines
    /// are worked out.
    /// </summary>
    private static long Gold => (long)Math.Round(PlayerData.Instance.Info.Gold);

    /// <summary>
    /// Looks at the stored mode, not at the spins left on the ticket. A ticket that runs out leaves
    /// this true until PlayMode is set again, as SetPlayMode does on opening.
    /// </summary>
    private bool IsTicketPlay => Data.PlayMode == Slot2Data.PlayModeType.UseTicket;

    protected override void OnPanelEnable()
    {
        // A panel that isn't ready yet binds its buttons whatever its active flag says; once
        // ready, it must also be active. OnPanelDisable mirrors this, so a ready panel still
        // marked active keeps its clicks.
        if (IsActive || !IsReady)
            UIEventListenerEnabled(true);
    }

    protected override void OnPanelDisable()
    {
        if (!IsActive || !IsReady)
            UIEventListenerEnabled(false);
    }

    protected override void OnSetActive(bool active)
    {
        // Attached before anything else, so that the reply to a ticket's first spin, made by
        // StartPlayMode below, finds its listener in place.
        ServerRpcListenerEnabled(active);
        if (!active)
        {
            _certificate?.Hide();
            _uiChatMessage?.Hide();
            return;
        }

        if (_certificate == null)
            Log.Warn("_certificate is null.");
        else
            _certificate.Show();

        // The first request of a visit is timed from the screen's opening, not from the start of the game.
        _debug_timer = (float)Clock.Time;
        // The order is fixed: InitUI draws the bet and lines that InitGameData picks, and
        // StartPlayMode may spin at once, which needs both the bet and the initialised reels.
        InitGameData();
        InitUI();
        StartPlayMode();
        _uiChatMessage?.Show();
    }

    public void UIEventListenerEnabled(bool enabled)
    {
        Bind(_spinBtn, OnSpinBtnClick, enabled);
        Bind(_betBtn, OnBetBtnClick, enabled);
        Bind(_autoBtn, OnAutoBtnClick, enabled);
        Bind(_speedBtn, OnSpeedBtnClick, enabled);
        Bind(_backBtn, OnBackBtnClick, enabled);
        Bind(_paymentBtn, OnPaymentBtnClick, enabled);
        Bind(_betTableBtn, OnBetTableBtnClick, enabled);
        Bind(_awardInfoBtn, OnAwardInfoBtnClick, enabled);

        // The line button has a handler too: without it, a player who starts with one line could never raise it.
        Bind(_betLineBtn, OnBetLineBtnClick, enabled);
        foreach (var stop in _stopBtns)
            Bind(stop, OnBtnStopClick, enabled);

        // The jackpot labels double as buttons if their nodes carry one. A missing label or button
        // comes through as null, which Bind ignores.
        Bind(_jp1?.Node.Get<Button>(), _ => OnBtnJp1Click(), enabled);
        Bind(_jp2?.Node.Get<Button>(), _ => OnBtnJp2Click(), enabled);
    }

    public void ServerRpcListenerEnabled(bool enabled)
    {
        var events = Data.Event;
        Toggle(events, Slot2EventType.OnUpdateJp1Money, OnUpdateJp1Money, enabled);
        Toggle(events, Slot2EventType.OnUpdateJp2Money, OnUpdateJp2Money, enabled);
        Toggle(events, Slot2EventType.OnUpdateBetType, OnUpdateBetType, enabled);
        Toggle(events, Slot2EventType.OnReplySpin, OnRplySpin, enabled);
        Toggle(events, Slot2EventType.OnReplyResult, OnReplyResult, enabled);
        Toggle(events, Slot2EventType.OnNotifyEvaluationState, OnNotifyEvaluationState, enabled);
        Toggle(events, Slot2EventType.OnNotifyAwardInfoState, OnNotifyAwardInfoState, enabled);
        Toggle(events, Slot2EventType.OnNotifyPayTableState, OnNotifyPayTableState, enabled);
        Toggle(events, Slot2EventType.OnUpdateTicketSpinCount, OnUpdateTicketSpinCount, enabled);
        Toggle(events, Slot2EventType.OnGameReconnect, OnGameReconnect, enabled);
        var info = PlayerData.Instance.Info.Event;
        // RefreshGold comes from the player's info and has another event type, so it repeats by
        // hand the check that Toggle makes for the slot events.
        if (!enabled)
            info.RemoveListener(InfoEventType.RefreshGold, RefreshGold);
        else if (!info.HasListener(InfoEventType.RefreshGold, RefreshGold))
            info.AddListener(InfoEventType.RefreshGold, RefreshGold);
    }

    private static void Toggle(EventDispatcher<Slot2Event> events, int id, Action<Slot2Event> handler, bool enabled)
    {
        // Adds only if the handler isn't there yet, so activating twice in a row doesn't make one
        // event run it twice.
        if (!enabled)
            events.RemoveListener(id, handler);
        else if (!events.HasListener(id, handler))
            events.AddListener(id, handler);
    }

    // The panel owns its buttons: enabling sets their one click, disabling clears it.
    private static void Bind(Button? button, Action<Node?> click, bool enabled)
    {
        if (button == null)
            return;

        if (enabled)
            button.Clicked.Set(() => click(button.Node));
        else
            button.Clicked.Clear();
    }

    private void InitGameData()
    {
        // Must come first: the choice of bet below asks IsTicketPlay, which reads the mode set
        // here.
        SetPlayMode();
        SetBeginningBetAndBetLine();
        SetBeginningShowLines();
        SetBeginningShowOutLines();
        SetBeginningShowPicStates();
    }

    private void InitUI()
    {
        _center_sprites = [];
        Disk.Call("init", _disk, _center_sprites);
        // Has to precede ShowAutoTimes and the AutoBtnMode line below, since both ask this script
        // for its count.
        AutoSpin.Call("init", _autoSpinPanel);
        ShowBetLabels(CurrentBet, CurrentBetLine);
        RollOwnMoney();
        SetText(_machineNum, Data.PlayingMachineID.ToString(CultureInfo.InvariantCulture), "_machineNum is null");
        RollJackpots();
        SetWinMoney(ShowWinMoney);
        SetWinMoneyAni(false, 0);
        ShowAutoTimes();
        SetLines(ShowLines);
        SetOutLines(ShowOutLines);
        SetPicBgs(ShowPicStates);
        SetPicAni(ShowPicStates);
        SetWinLight(false);
        SetBetInfo(false, "", null, force: true);
        SpinBtnMode = SpinBtnModeType.Spin;
        // Auto spins that are still counted when the screen opens show the cancel button, so the
        // player can end them.
        AutoBtnMode = CurrentAutoPlayTimes != 0 ? AutoBtnModeType.CancelAuto : AutoBtnModeType.Auto;
        // Assigned its own value, so the speed choice is carried over where the spin and auto
        // buttons are set afresh.
        SpeedBtnMode = SpeedBtnMode;
        SetIdle();
        AwardInfoBtnMode = AwardInfoBtnModeType.Close;
        BetTableBtnMode = BetTableBtnModeType.Close;
    }

    /// <summary>Normal play, or ticket play while a ticket has spins left.</summary>
    private void SetPlayMode() => Data.PlayMode = Data.Ticket is { SpinTimes: > 0 }
        ? Slot2Data.PlayModeType.UseTicket
        : Slot2Data.PlayModeType.Normal;

    private void SetBeginningBetAndBetLine()
    {
        if (IsTicketPlay)
        {
            CurrentBetId = TicketBatId;
            CurrentBetLineId = TicketBatLineId;
        }
        else
        {
            CurrentBetId = MaxBetId;
            CurrentBetLineId = MaxBetLineId;
        }

        NowBet = CurrentBet;
        NowBetLine = CurrentBetLine;
    }

    private void StartPlayMode()
    {
        if (!IsTicketPlay)
            return;

        CheckShowTicketInfo();
        // The ticket dictates the bet and the lines, so both buttons go to their pressed mode
        // before the spin starts.
        BetBtnMode = BetBtnModeType.PressBet;
        BetLineBtnMode = BetLineBtnModeType.PressBetLine;
        // Takes the same path as a click; null stands for the button's node because nobody pressed
        // one.
        OnSpinBtnClick(null);
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown value, which becomes 0 and then falls back to 1. In 10, 20,
    /// 50 the value 50 gives 3, while 30 gives 1.
    /// </summary>
    private static int PositionOf(List<int> list, int value) => list.IndexOf(value) + 1 is var at and > 0 ? at : 1;

    private static int Missing(string what)
    {
        Log.Warn("Ticket is not exist, but want to get ticket {0} id.", what);
        return 1;
    }

    /// <summary>
    /// Takes longs so that the product shown in _betMoney is worked out in 64 bits, even though
    /// callers pass ints.
    /// </summary>
    private void ShowBetLabels(long bet, long lines)
    {
        SetText(_bet, Amount(bet), "_bet is null.");
        SetText(_betLine, lines.ToString(CultureInfo.InvariantCulture), "_betLine is null.");
        SetText(_betMoney, Amount(bet * lines), "_betMoney is null.");
    }

    private void ShowAutoTimes()
    {
        var count = CurrentAutoPlayTimes;
        // A negative count is shown as 999; other counts appear as they are.
        SetText(_autoPlayTimes, count < 0 ? "999" : count.ToString(CultureInfo.InvariantCulture), "_autoPlayTimes is null.");
    }

    private void RollOwnMoney()
    {
        if (_ownMoney == null)
            Log.Warn("_ownMoneyLabel is null.");
        else
            _ownMoney.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Gold, GoldSeconds, true);
    }

    private void RollJackpots()
    {
        // A missing jackpot label is passed over without a warning, unlike the gold label above.
        _jp1?.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp1Money, JackpotSeconds, true);
        _jp2?.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp2Money, JackpotSeconds, true);
    }

    // Amounts of gold, grouped by thousands as the gold that rolls beside them.
    private static string Amount(long gold) => gold.ToString("N0", CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text, string missing)
    {
        if (label == null)
            Log.Warn(missing);
        else
            label.Text = text;
    }
}
