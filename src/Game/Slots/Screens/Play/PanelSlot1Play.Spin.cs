namespace Game.Gui.Panel;

public sealed partial class PanelSlot1Play
{
    /// <summary>The screen is idle and may send a spin. Setting it drives the buttons, and auto spin.</summary>
    public bool CanPlay
    {
        get => _canPlay;
        set
        {
            _canPlay = value;
            if (value)
                Log.Warn("spend {0} s", Clock.Time - waitingTime);

            waitingTime = Clock.Time;
            var count = AutoSpinCountLeft;
            if (count >= 1 && value)
            {
                CallAfter(nameof(SendSpin), DebugTestSendPlayDelay);
                return;
            }

            _playBtn.NormalSprite = !value || count > 0 ? "btn_stop_n" : "btn_spin_n";
            _playBtn.Enabled = count <= 0;
            _betMoneyBtn.Enabled = value;
            _betLineBtn.Enabled = value && Data.CanChooseLine;
            _autoBtn.Enabled = (count > 0 || value) && !TicketMode;
        }
    }

    public bool IsAutoSpin => AutoSpinCountLeft > 0;

    /// <summary>The spins that run by themselves: free spins, ticket spins, or the picker's count.</summary>
    public int AutoSpinCountLeft
    {
        get => ScatterMode ? Data.FreePlay.count
            : TicketMode ? Data.Ticket?.spinTimes ?? 0
            : CallLuaQuickSpinPanelGetAutoCount();
        set => CallLuaQuickSpinPanelRefreshAutoCount(value, 0, 0);
    }

    public bool TicketMode
    {
        get => _ticketMode;
        set
        {
            var was = _ticketMode;
            _ticketMode = value;
            if (was && !value)
                RpcSender.MachineBetList();
        }
    }

    public bool ScatterMode
    {
        get => _scatterMode;
        set
        {
            _scatterMode = value;
            _logoObj.SetActive(!value);
            if (!value && Has(_scatter_in))
                _scatter_in.OnState(slot1_award_scatter_in.CloseMark);
        }
    }

    /// <summary>Sends the spin, unless one is awaited. A bet list without bets has no bet to send.</summary>
    public void SendSpin()
    {
        if (_waitingRpc || !CanPlay)
            return;

        if (CurrentBetMoney <= 0)
        {
            Log.Warn("No bet to spin with.");
            AutoSpinCountLeft = 0;
            return;
        }

        RpcSender.MachinePlay((uint)CurrentBetMoney, (uint)CurrentBetLine);
        _waitingRpc = true;
    }

    /// <summary>The bet was accepted: the reels start.</summary>
    private void OnRplySpin(Slot1Event e)
    {
        if (!CanPlay)
            return;

        CanPlay = false;
        diskData = null;
        _stopped = false;
        OnLeaveAnimationState();
        if (!ScatterMode && !TicketMode)
        {
            _winMoneyLabel.Text = "0";
            var count = AutoSpinCountLeft;
            if (count > 0)
                AutoSpinCountLeft = count - 1;
        }

        CallLuaDiskPlay(CallLuaQuickSpinPanelIsQuickSpin(), OnAllScrollStart, OnAnyScrollStart);
    }

    private void OnAnyScrollStart(double order)
    {
        if ((int)order == 1)
            SceneGlobal.Instance.PlaySound(SlotSound.Turn, true);
    }

    private void OnAllScrollStart()
    {
        StopDisk();
        CallEvery(nameof(StopDisk), Clock.FixedStep, Clock.FixedStep);
    }

    /// <summary>The final reply: the result, or a reason why there is none.</summary>
    private void OnReplyResult(Slot1Event e)
    {
        _waitingRpc = false;
        if (e.paramsList.Length == 0)
        {
            Log.Warn("param is nil.");
            AutoSpinCountLeft = 0;
            CanPlay = true;
            return;
        }

        var code = Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture);
        switch ((SlotBetReply)code)
        {
            case SlotBetReply.Success:
                diskData = e.paramsList[1] as slot1_disk_data;
                break;
            case SlotBetReply.Frequently:
                if (AutoSpinCountLeft > 0)
                    CallAfter(nameof(SendSpin), FrequentRetry);

                Log.Warn("Frequently");
                break;
            case SlotBetReply.BetFail:
                AutoSpinCountLeft = 0;
                CanPlay = true;
                break;
            default:
                Abandon(code);
                break;
        }
    }

    // A spin that the house refused, or whose result never came readable: nothing is shown or acknowledged, the reels
    // stop where they are, auto spin ends, and the screen is idle again.
    private void Abandon(int code)
    {
        Log.Warn("Reply Result Error:{0}", code);
        CancelCall(nameof(StopDisk));
        CancelCall(nameof(SendSpin));
        if (!ScatterMode && !TicketMode)
            AutoSpinCountLeft = 0;

        CallLuaDiskHalt();
        SceneGlobal.Instance.StopSound();
        _stopped = true;
        CanPlay = true;
    }

    /// <summary>Stops the reels on the result once it is there; polled every fixed step while they turn.</summary>
    public void StopDisk()
    {
        if (diskData is not { } result)
            return;

        CallLuaDiskStop(OnAllScrollStop, OnAnyScrollStop, [.. result.disk]);
        CancelCalls();
    }

    private void OnStopDiskScroll() => StopDisk();

    private void OnAnyScrollStop(double order)
    {
    }

    /// <summary>The script may report twice for one spin; the result is presented once.</summary>
    private void OnAllScrollStop()
    {
        if (_stopped)
            return;

        _stopped = true;
        SceneGlobal.Instance.StopSound();
        OnAnimationState();
    }

    /// <summary>
    /// The largest of the bets, largest first, that the gold covers on the lines played; else the bet in hand, or the
    /// smallest when none is in hand. Without bets there is none to take: 0.
    /// </summary>
    public static int StartingBet(IReadOnlyList<int> descending, int lines, long gold, int current)
    {
        // The product is 32 bits wide, as the bets and lines are.
        foreach (var bet in descending)
        {
            if (unchecked(lines * bet) < gold)
                return bet;
        }

        return current == 0 && descending.Count > 0 ? descending[^1] : current;
    }

    /// <summary>The next line count that the gold covers, wrapping to 1; when none does, the count stays.</summary>
    public static int NextLineCount(int current, int most, long bet, long gold)
    {
        var lines = current;
        for (var tries = 0; tries < most; tries++)
        {
            lines = lines >= most ? 1 : lines + 1;
            if (bet * lines < gold)
                return lines;
        }

        return current;
    }

    private void InitBetMoney()
    {
        Data.BetType.Sort((a, b) => b.CompareTo(a));
        _betMoneyList = [.. Data.BetType];
        CurrentBetMoney = StartingBet(_betMoneyList, CurrentBetLine, Gold, CurrentBetMoney);
        ShowBet();
        _betInfoGroup.Play(false);
    }

    private void InitBetLine()
    {
        var lines = maxLineCount;
        if (Data.CanChooseLine)
        {
            while (lines > 1 && Gold < (long)CurrentBetMoney * lines)
                lines--;

            if (Gold < CurrentBetMoney)
                lines = maxLineCount;
        }

        CurrentBetLine = lines;
        ShowBet();
    }

    private void OnBetMoneyBtnClick(Node? button)
    {
        if (ScatterMode || TicketMode)
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_BET_MONEY_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        var at = _betMoneyList.IndexOf(CurrentBetMoney);
        if (at >= 0)
            CurrentBetMoney = at == _betMoneyList.Count - 1 ? _betMoneyList[0] : _betMoneyList[at + 1];

        InitBetLine();
    }

    private void OnBetLineBtnClick(Node? button)
    {
        if (ScatterMode || TicketMode || !Data.CanChooseLine || CurrentBetLine < 0)
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_BET_LINE_BTN);
        CurrentBetLine = NextLineCount(CurrentBetLine, maxLineCount, CurrentBetMoney, Gold);
        ShowBet();
    }

    private void OnUpdateBetType(Slot1Event e)
    {
        var bets = Data.BetType;
        bets.Sort((a, b) => b.CompareTo(a));
        foreach (var bet in bets)
        {
            if (!_betMoneyList.Contains(bet))
                _betMoneyList.Add(bet);
        }

        _betMoneyList.Sort((a, b) => b.CompareTo(a));
        if (CurrentBetMoney == 0)
            InitBetMoney();
    }

    private void InitOwnMoney(InfoEvent? e)
    {
        _ownMoneyLabel.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Gold, 1.0, true);
        RpcSender.MachineBetList();
    }

    private void InitJackpot(Slot1Event? e)
    {
        _jp1Label.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp1Money, JP_SCROLL_DURATION, true);
        _jp2Label.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp2Money, JP_SCROLL_DURATION, true);
    }

    private void ShowBet()
    {
        _betMoneyLabel.Text = Money(CurrentBetMoney);
        _betLineLabel.Text = Money(CurrentBetLine);
        _betSumLabel.Text = Money((long)CurrentBetMoney * CurrentBetLine);
    }

    private static string Money(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
