namespace Game.Gui.Panel;

/// <summary>
/// The first game's machine: five reels of three rows, fifteen lines, the bet and the lines, spin, auto spin, free spins
/// and ticket play. The house decides every spin; the screen sends the bet, turns the reels when it is accepted, stops
/// them on the result, and presents it (the other half of this class). The reels and the auto-spin picker are scripts.
/// </summary>
public sealed partial class PanelSlot1Play : PanelBase
{
    public const int maxLineCount = 15;
    public const int maxPicCount = 15;
    public const float JP_SCROLL_DURATION = 4.0f;

    private const string DiskScript = "QOR/panel/ui_component/SlotDisk/Slot1Disk.lua";
    private const string AutoSpinScript = "QOR/panel/ui_component/UiSlot1AutoSpin.lua";
    private const float FrequentRetry = 0.5f;

    private static readonly ScriptModule Disk = new(DiskScript, "Slot1Disk");
    private static readonly ScriptModule AutoSpin = new(AutoSpinScript, "UiSlot1AutoSpin");

    [Bind] private SlotReels _disk = null!;
    [Bind] private SlotAutoPicker _quick_spin = null!;
    [Bind] private Button _playBtn = null!;
    [Bind] private Button _autoBtn = null!;
    [Bind] private Button? _chooseAutoBtn;
    [Bind] private Button _backBtn = null!;
    [Bind] private Button _paymentBtn = null!;
    [Bind] private Button _betTableBtn = null!;
    [Bind] private Button _betMoneyBtn = null!;
    [Bind] private Button _betLineBtn = null!;
    [Bind] private Button _awardInfoBtn = null!;
    [Bind] private Label _betMoneyLabel = null!;
    [Bind] private Label _betLineLabel = null!;
    [Bind] private Label _betSumLabel = null!;
    [Bind] private Label _winMoneyLabel = null!;
    [Bind] private Label _ownMoneyLabel = null!;
    [Bind] private Label _jp1Label = null!;
    [Bind] private Label _jp2Label = null!;
    [Bind] private Label _autoTimesLabel = null!;
    [Bind] private Label _betInfoLabel = null!;
    [Bind] private TweenPlayer _betInfoGroup = null!;
    [Bind] private TweenPlayer? _chooseAutoGroup;
    [Bind] private Node _logoObj = null!;

    private bool _canPlay = true;
    private bool _waitingRpc;
    private bool _scatterMode;
    private bool _ticketMode;
    private bool _stopped;
    private List<int> _betMoneyList = [];
    private Dictionary<string, Vector3>? _itemPositionDic;
    private Vector2 _cellsMeasuredAt;
    private readonly Queue<Action> _beginningAction = new();

    /// <summary>The result of the spin under way; none from its start until its result arrives.</summary>
    public static slot1_disk_data? diskData;

    public static double waitingTime;

    public int BIGWIN_SHOW_RATE { get; set; } = 100;

    public int SUPERWIN_SHOW_RATE { get; set; } = 1000;

    public int MEGAWIN_SHOW_RATE { get; set; } = 2000;

    public int[] AUTO_SPIN_COUNT { get; set; } = [999999999, 50, 100, 200];

    public int[] BET_MONEY_TYPE { get; set; } = [20, 50, 100, 300];

    public bool ENABLE_EVALUTION { get; set; }

    public bool ENABLE_FBPOST { get; set; }

    public float DebugTestSendPlayDelay { get; set; } = 0.2f;

    public int CurrentBetMoney { get; private set; }

    public int CurrentBetLine { get; private set; }

    private static Slot1Data Data => Slot1Data.Current;

    private static long Gold => (long)Math.Round(PlayerData.Instance.Info.Gold);

    [StaticReset]
    public static void ResetStatics() => (diskData, waitingTime) = (null, 0);

    // Queued at creation rather than at the start: a loaded panel is hidden again before its first frame, and set
    // active later, when the start hook would come too late for the first step.
    protected override void OnPanelAwake()
    {
        // Each step runs when the panel is next set active, or when the step before it has ended.
        _beginningAction.Enqueue(CheckUseTicketOnInit);
        _beginningAction.Enqueue(CheckScatterOnInit);
        _beginningAction.Enqueue(AllBeginningActionDone);
    }

    protected override void OnPanelEnable()
    {
        MeasureCells();
        CanPlay = true;
        SetAllLines(winLineCtrl.LINE_STATE_NORMAL);
        InitBetMoney();
        InitBetLine();
        InitOwnMoney(null);
        InitJackpot(null);
        _winMoneyLabel.Text = "0";
        OnChooseAuto(null);
        CallLuaQuickSpinPanelInit(_quick_spin);

        ListenClick(_playBtn, OnPlayBtnClick);
        ListenClick(_autoBtn, OnBtnChooseAutoClick);
        ListenClick(_chooseAutoBtn, OnBtnChooseAutoClick);
        ListenClick(_backBtn, OnBackBtnClick);
        ListenClick(_paymentBtn, OnPaymentBtnClick);
        ListenClick(_betTableBtn, OnBetTableBtnClick);
        ListenClick(_betMoneyBtn, OnBetMoneyBtnClick);
        ListenClick(_betLineBtn, OnBetLineBtnClick);
        ListenClick(_jp1Label, OnBtnJp1Click);
        ListenClick(_jp2Label, OnBtnJp2Click);
        ListenClick(_awardInfoBtn, OnBtnAwardInfoClick);

        var events = Data.Event;
        Listen(events, Slot1EventType.OnUpdateJp1Money, InitJackpot);
        Listen(events, Slot1EventType.OnUpdateJp2Money, InitJackpot);
        Listen(events, Slot1EventType.OnReplySpin, OnRplySpin);
        Listen(events, Slot1EventType.OnReplyResult, OnReplyResult);
        Listen(events, Slot1EventType.OnUpdateBetType, OnUpdateBetType);
        Listen(events, Slot1EventType.OnUpdateTicketSpinCount, _ => RewriteTicketMessage());
        Listen(events, Slot1EventType.OnGameReconnect, OnGameReconnect);
        Listen(PlayerData.Instance.Info.Event, InfoEventType.RefreshGold, InitOwnMoney);
    }

    protected override void OnSetActive(bool active)
    {
        Log.Debug("{0}", active);
        if (active)
            RunNextBeginningAction();
    }

    /// <summary>Runs the next step of the beginning; when none is left, the screen is idle.</summary>
    private void RunNextBeginningAction()
    {
        if (_beginningAction.TryDequeue(out var next))
            next();
        else
            CanPlay = true;
    }
}
