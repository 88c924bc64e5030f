namespace Game.Gui.Panel;

/// <summary>
/// The second game's lobby: the stalls of every machine in a scrolling grid, the two jackpots and the button that
/// seats the player wherever the house finds room; while a keep lasts, a button back to the kept machine with the time
/// left takes its place. A free stall seats the player at it. A stall whose machine has not come yet asks for its page,
/// one request a second at most.
/// </summary>
public sealed class PanelSlot2Lobby : PanelBase, ISlotLobbyPanel
{
    private const float SendInterval = 1;
    private const double JackpotSeconds = 2;
    private const string _INVOKE_METHOD_NAME = nameof(OnUpdateReserveInfo);

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Label _jp1MoneyLabel = null!;
    [Bind] private Label _jp2MoneyLabel = null!;
    [Bind] private Button _autoMatchBtn = null!;
    [Bind] private Node _goBackMachineBtn = null!;
    [Bind] private Label _reserveMachineNumberLabel = null!;
    [Bind] private Label _reserveMachineCooldownLabel = null!;

    private double _lastSendTime;

    private static Slot2Data Data => Slot2Data.Current;

    public void Show(Action? done) => PlayTween(true, done);

    public void Hide(Action? done) => PlayTween(false, done);

    /// <summary>Shows the ticket's message, or the lobby's queued popups: the lucky-deposit offer when it is due, and
    /// the game's rankings on the first visit of a run.</summary>
    public void ShowTicketMsgOrPopup()
    {
        if (Data.Ticket is { SpinTimes: > 0 } ticket)
        {
            var text = DefString.Format(TextId.Slot1TicketSpins, ticket.ItemDetail?.Name ?? "", ticket.SpinTimes);
            SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(text, [new PopupBtnData(DefString.Confirm, () => OnBtnEnterClick(null))], null);
            return;
        }

        SlotLobbyRanking.Greet(
            PlayerData.Instance.Slot2LobbyPopupManager, PanelRanking.Slot2Showed, () => PanelRanking.Slot2Showed = true, ShowRanking);
    }

    /// <summary>The second game's rankings, as a popup of the queue.</summary>
    public static void ShowRanking() => SlotLobbyRanking.Show(PanelRanking.SetForOpenPopupInSlot2Lobby);

    /// <summary>The row of a machine: its stall shows machine index + 1.</summary>
    public void OnUpdateMachineRow(Node row, int index)
    {
        row.GetInChildren<GridItemSlot2Machine>()?.OnUpdateItem(index + 1);
        var number = index + 1;
        if (Data.MachineList.ContainsKey(number) || Data.CountPerPage == 0 || Clock.UnscaledTime <= _lastSendTime + SendInterval)
            return;

        _lastSendTime = Clock.UnscaledTime;
        RpcSender.MachineDataList((uint)(((number - 1) / Data.CountPerPage) + 1));
    }

    protected override void OnPanelEnable()
    {
        _lastSendTime = Clock.UnscaledTime;
        FillList();
        OnUpdateJackpots(null);
        OnUpdateKeepingData(null);
        ListenClick(_autoMatchBtn, OnBtnEnterClick);
        ListenClick(_goBackMachineBtn, OnBtnEnterClick);
        var events = Data.Event;
        Listen(events, Slot2EventType.OnUpdateJp1Money, OnUpdateJackpots);
        Listen(events, Slot2EventType.OnUpdateJp2Money, OnUpdateJackpots);
        Listen(events, Slot2EventType.OnUpdateKeepingData, OnUpdateKeepingData);
        Listen(events, Slot2EventType.OnLobbyReconnect, _ => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY));
        Listen(events, Slot2EventType.OnLobbySwitchRoom, _ => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY));
        Listen(PlayerData.Instance.Slot2LobbyPopupManager.Event, Slot2LobbyPopupEventType.PopupClosed, _ =>
        {
            var popups = PlayerData.Instance.Slot2LobbyPopupManager;
            popups.Processing = false;
            popups.ProcessQueue();
        });
    }

    private void PlayTween(bool forward, Action? done)
    {
        _playTween.Finished.Clear();
        _playTween.Finished.AddOnce(() =>
        {
            if (!forward)
                SetActive(false);

            done?.Invoke();
        });
        if (forward)
            SetActive(true);

        _playTween.PlayGroup(forward ? 0 : 1);
    }

    // Every machine has a stall; the list opens at the row of the machine of the last visit.
    private void FillList()
    {
        _scrollView.Reposition();
        _scrollView.SetContent(Data.MachineSum, OnUpdateMachineRow);
        var perLine = Math.Max(_scrollView.maxPerLine, 1);
        var shift = ((Math.Max(Data.CurrentMachineNo, 1) - 1) / perLine) * _scrollView.cellHeight;
        _scrollView.Node.At += new Vector2(0, shift);
        _scrollView.Node.Get<Sheet>()!.ClipOffset -= new Vector2(0, shift);
    }

    private void OnUpdateJackpots(Slot2Event? e)
    {
        _jp1MoneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp1Money, JackpotSeconds, true);
        _jp2MoneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp2Money, JackpotSeconds, true);
    }

    // The keep's display follows each new keep, and counts it down every second while it lasts.
    private void OnUpdateKeepingData(Slot2Event? e)
    {
        SlotKeepCountdown.Follow(this, _INVOKE_METHOD_NAME, Data.KeepingMachine.EndTime >= GameTime.instance.GetAdjustTime());
        if (e != null)
            RefreshStalls();

        OnUpdateReserveInfo();
    }

    /// <summary>The button back to the kept machine, with its number and the time left, while the keep lasts; the
    /// button that lets the house pick a machine once it is over. The count-down stops itself then, and the stall of the
    /// machine no longer says it is kept.</summary>
    public void OnUpdateReserveInfo()
    {
        var keep = Data.KeepingMachine;
        var shown = keep.EndTime >= GameTime.instance.GetAdjustTime();
        var wasShown = _goBackMachineBtn.Active;
        _goBackMachineBtn.SetActive(shown);
        if (shown)
        {
            _reserveMachineCooldownLabel.Text = SlotKeepCountdown.TimeLeft(Math.Max(keep.Cooldown, 0));
            _reserveMachineNumberLabel.Text = string.Format(CultureInfo.InvariantCulture, "【{0}】", keep.MachineID);
        }

        _autoMatchBtn.Node.SetActive(!shown);
        if (shown)
            return;

        CancelCall(_INVOKE_METHOD_NAME);
        if (wasShown)
            RefreshStalls();
    }

    // The stalls in view redraw, where they stand.
    private void RefreshStalls() => _scrollView.UpdateContent();

    // At the kept machine while the keep lasts, else wherever the house finds room.
    private void OnBtnEnterClick(Node? button)
    {
        var keep = Data.KeepingMachine;
        SlotSeatScript.EnterGame(keep.Cooldown >= 1
            ? new JsonObject { ["sign_in_type"] = 1, ["machine_no"] = keep.MachineID }.ToJsonString()
            : new JsonObject { ["sign_in_type"] = 2 }.ToJsonString());
    }
}
