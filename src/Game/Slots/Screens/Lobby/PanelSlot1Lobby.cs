namespace Game.Gui.Panel;

/// <summary>
/// The first game's lobby: a carousel of every machine, five in view, the jackpots, and the enter button, which sits
/// the player down at the kept machine while the keep lasts and wherever the house finds room otherwise. While the
/// player scrolls, it asks for the page of the machine in the middle, at most once a second.
/// </summary>
public sealed partial class PanelSlot1Lobby : PanelBase, ISlotLobbyPanel
{
    public const string BTN_BG_BLUE = "btn_1";
    public const string BTN_BG_PURPLE = "btn_2";
    /// <summary>Notches of the wheel that the scroll buttons turn; the view's wheel step makes them one machine.</summary>
    public const float WheelStep = 10.574f;
    private const float _sendInterval = 1.0f;
    private const double JackpotSeconds = 2;
    private const int Visible = 5;

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Label _jp1MoneyLabel = null!;
    [Bind] private Label _jp2MoneyLabel = null!;
    [Bind] private Label _machineNumberLabel = null!;
    [Bind] private Label _matchLabel = null!;
    [Bind] private Button _autoMatchBtn = null!;
    [Bind] private Button _scrollLeftBtn = null!;
    [Bind] private Button _scrollRightBtn = null!;
    [Bind] private Slider _scrollValue = null!;
    [Bind] private Label _keepLabel = null!;

    private Slot1Data _dataBase = null!;
    private bool _scrollviewReady;
    private double _lastSendTime;
    private int _oldMachineNo;

    /// <summary>The machine in the middle of the carousel; the machine list opens at it, and a later visit starts there.</summary>
    public static int CurrentMachineNo { get; set; } = 1;

    [StaticReset]
    public static void ResetStatics() => CurrentMachineNo = 1;

    public void Show(Action? done) => PlayTween(true, done);

    public void Hide(Action? done) => PlayTween(false, done);

    public void PlayTween(bool forward, Action? done)
    {
        if (_playTween == null)
        {
            Log.Warn("_playTween is null.");
            return;
        }

        if (done != null)
        {
            _playTween.Finished.AddOnce(() =>
            {
                if (!forward)
                    SetActive(false);

                done();
            });
        }

        if (forward)
            SetActive(true);

        _playTween.PlayGroup(forward ? 0 : 1);
    }

    protected override void OnPanelEnable() => Init();

    protected override void OnPanelUpdate()
    {
        if (Clock.UnscaledTime <= _lastSendTime + _sendInterval)
            return;

        _lastSendTime = Clock.UnscaledTime;
        var centred = CurrentMachineNo;
        if (centred == 0 || centred == _oldMachineNo)
            return;

        _oldMachineNo = centred;
        var perPage = _dataBase.CountPerPage;
        RpcSender.MachineDataList((uint)(perPage == 0 ? 1 : (centred / perPage) + 1));
    }

    public void Init()
    {
        _dataBase = Slot1Data.Current;
        _lastSendTime = Clock.UnscaledTime;
        InitScrollView(null);
        OnUpdateJp1Money(null);
        OnUpdateJp2Money(null);
        OnUpdateMatchButton(null);
        ListenClick(_autoMatchBtn, OnBtnEnterClick);
        ListenClick(_scrollLeftBtn, _ => OnBtnScrollLeftClick());
        ListenClick(_scrollRightBtn, _ => OnBtnScrollRightClick());
        var events = _dataBase.Event;
        Listen(events, Slot1EventType.OnUpdateJp1Money, OnUpdateJp1Money);
        Listen(events, Slot1EventType.OnUpdateJp2Money, OnUpdateJp2Money);
        Listen(events, Slot1EventType.OnUpdateKeppingData, e =>
        {
            OnUpdateMatchButton(e);
            InitScrollView(e);
        });
        Listen(events, Slot1EventType.OnLobbyReconnect, OnLobbyReconnect);
        Listen(events, Slot1EventType.OnLobbySwitchRoom, OnLobbySwitchRoom);
        Listen(PlayerData.Instance.Slot1LobbyPopupManager.Event, Slot1LobbyPopupEventType.PopupClosed, OnPopupClosed);
        if (_scrollValue.Changed.Count == 0)
            _scrollValue.Changed.Add(OnUpdateMachineNumber);

        _scrollView.Moved -= FollowScroll;
        _scrollView.Moved += FollowScroll;

        if (Clock.UnscaledTime > SceneGlobal.DepositCheckTimer + SceneGlobal.DepositCheckCD)
        {
            BillingManager.Instance.RequestInitDeposit();
            SceneGlobal.DepositCheckTimer = (float)Clock.UnscaledTime;
        }
    }

    /// <summary>Positions the carousel on the focus machine once; later builds keep the place and refresh the items.</summary>
    public void InitScrollView(Slot1Event? e)
    {
        _scrollView.Reposition();
        if (!_scrollviewReady)
        {
            var focus = _dataBase.FocusMachineID;
            var first = focus < 4 ? 0 : focus - 3;
            var shift = first * _scrollView.cellWidth;
            _scrollView.Node.At -= new Vector2(shift, 0);
            var sheet = _scrollView.Node.Get<Sheet>()!;
            sheet.ClipOffset += new Vector2(shift, 0);
        }

        _scrollView.SetContent(_dataBase.MachineSum,
            (item, index) => item.GetInChildren<GridItemSlot1Machine>()?.OnUpdateItem(index), keepPostiton: true);
        _scrollviewReady = true;
        OnUpdateMachineNumber();
    }

    public void OnUpdateMachineNumber()
    {
        var sum = _dataBase.MachineSum;
        var steps = sum >= Visible + 1 ? sum - Visible : 1f;
        var value = _scrollValue.Value;
        var left = (int)Math.Ceiling(value / (1 / steps));
        _machineNumberLabel.Text = DefString.Format(TextId.Slot1LobbyCounter, left + 1, sum);
        CurrentMachineNo = left + 3;
        _scrollLeftBtn.Node.SetActive(value > 0);
        _scrollRightBtn.Node.SetActive(value < 1);
    }

    // The view counts notches toward its start as positive, so the left button turns them that way.
    public void OnBtnScrollLeftClick() => _scrollView.Scroll(WheelStep);

    public void OnBtnScrollRightClick() => _scrollView.Scroll(-WheelStep);

    public void OnUpdateJp1Money(Slot1Event? e) =>
        _jp1MoneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(_dataBase.Jp1Money, JackpotSeconds, true);

    public void OnUpdateJp2Money(Slot1Event? e) =>
        _jp2MoneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(_dataBase.Jp2Money, JackpotSeconds, true);

    /// <summary>The enter button's look follows the keep; its text counts the keep down every second.</summary>
    public void OnUpdateMatchButton(Slot1Event? e)
    {
        var keeping = _dataBase.IsKeeping;
        foreach (var sprite in _autoMatchBtn.Node.GetAllInChildren<Sprite>().Take(1))
            sprite.SpriteName = keeping ? BTN_BG_BLUE : BTN_BG_PURPLE;

        SlotKeepCountdown.Follow(this, nameof(OnUpdateMatchLabel), keeping);

        OnUpdateMatchLabel();
    }

    public void OnUpdateMatchLabel()
    {
        // Each look has a label of its own, in its own colours.
        var keeping = _dataBase.IsKeeping && _dataBase.KeepingData is not null;
        _matchLabel.Node.SetActive(!keeping);
        _keepLabel.Node.SetActive(keeping);
        _matchLabel.Text = DefString.GetString(TextId.Slot1LobbyEnterAny);
        if (keeping && _dataBase.KeepingData is { } keep)
        {
            var left = (int)(keep.endTime - GameTime.instance.GetAdjustTime());
            _keepLabel.Text = DefString.Format(TextId.Slot1LobbyEnterKept, keep.machineID, SlotKeepCountdown.TimeLeft(left));
        }
    }

    public static void OnBtnEnterClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1LOBBY_AUTO_ENTER_BTN);
        var data = Slot1Data.Current;
        if (data.IsKeeping)
            SignIn(1, data.KeepingData!.machineID);
        else
            SignIn(2, 0);
    }

    /// <summary>Hands a sit-down to the scripts: 1 at a machine, 2 wherever the house finds room.</summary>
    public static void SignIn(int signInType, int machineNo)
    {
        var request = new JsonObject { ["sign_in_type"] = signInType };
        if (signInType == 1)
            request["machine_no"] = machineNo;

        SlotSeatScript.EnterGame(request.ToJsonString());
    }

    protected override void OnPanelDisable() => _scrollView.Moved -= FollowScroll;

    // The slider shows where the carousel stands, from 0 at the first machine to 1 at the last.
    private void FollowScroll() => _scrollValue.Value = Math.Clamp(_scrollView.DragAmount.X, 0, 1);

    private void OnLobbyReconnect(Slot1Event e) => Log.Debug("LobbyReconnect.");

    private void OnLobbySwitchRoom(Slot1Event e) => Show(ShowTicketMsgOrPopup);
}
