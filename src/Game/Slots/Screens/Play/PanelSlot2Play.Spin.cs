/*
 * Drives a spin from the button or auto play through the server replies to the stopped reels.
 * SendPlay asks for a spin, OnRplySpin accepts it and starts the reels, and OnReplyResult brings
 * the outcome. The reels stop only when both _all_scrollig and _result_getted are true, whichever
 * comes last; OnAllDiskStopped then leads to EndAllDiskScroll, and DoNextSpin closes the circle or
 * goes idle. _waiting_rpc holds back a second request until the result or a refusal arrives.
 * Ticket information, jackpots, bet changes and the evaluation prompt are handled alongside.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot2Play
{
    /// <summary>
    /// True from sending a spin until its result or refusal. Setting it to true also logs the
    /// seconds since the previous request and restarts that timer; setting it to false only clears
    /// it.
    /// </summary>
    private bool _waiting_rpc
    {
        get => _waiting_rpc_bool;
        set
        {
            _waiting_rpc_bool = value;
            if (!value)
                return;

            Log.Warn("spend {0} s", Clock.Time - _debug_timer);
            _debug_timer = (float)Clock.Time;
        }
    }

    /// <summary>Lines × 10, plus 1 for a quick spin.</summary>
    public uint GetPlaySecondParam() => (uint)((NowBetLine * 10) + (SpeedBtnMode == SpeedBtnModeType.CancelSpeed ? 1 : 0));

    /// <summary>
    /// Sends one request at a time. An accepted spin keeps the flag set until OnReplyResult, so a
    /// call made while the reels wait for their result is dropped.
    /// </summary>
    private void SendPlay()
    {
        if (_waiting_rpc)
        {
            Log.Warn("too fast to play.");
            return;
        }

        RpcSender.MachinePlay((uint)NowBet, GetPlaySecondParam());
        _waiting_rpc = true;
    }

    public void OnSpinBtnClick(Node? button)
    {
        SceneGlobal.Instance.PlaySound("game_click");
        switch (SpinBtnMode)
        {
            case SpinBtnModeType.Spin:
                // The mode changes before anything is sent, so a second click, even during the
                // ticket delay, lands in the PressSpin case and sends nothing.
                SpinBtnMode = SpinBtnModeType.PressSpin;
                SetBusy();
                if (IsTicketPlay)
                    CallAfter(nameof(SendPlay), TicketDelay);
                else
                    SendPlay();
                break;
            case SpinBtnModeType.PressSpin:
                Log.Debug("Please wait result reply....");
                break;
            case SpinBtnModeType.Stop:
                SpinBtnMode = SpinBtnModeType.GrayStop;
                break;
            case SpinBtnModeType.GrayStop:
                Log.Debug("Please wait disk process done....");
                break;
        }
    }

    private void OnRplySpin(Slot2Event e)
    {
        var errno = Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture);
        if (errno != 0)
        {
            // Cleared before the failure is handled, because the retry through DoNextSpin would
            // otherwise be refused as too fast.
            _waiting_rpc = false;
            OnSpinFailed((Slot2Data.ReplySpinError)errno);
            return;
        }

        SpinBtnMode = SpinBtnModeType.PressSpin;
        // An auto spin is counted when the server accepts it, so a refused one costs nothing. With
        // 1 left the count drops to 0 and the button offers auto play again while this last spin
        // still runs; DoNextSpin then finds 0 and goes idle.
        if (AutoBtnMode == AutoBtnModeType.CancelAuto)
            CurrentAutoPlayTimes -= 1;

        ShowAutoTimes();
        if (CurrentAutoPlayTimes == 0)
            AutoBtnMode = AutoBtnModeType.Auto;

        StartAllDiskScroll();
    }

    private void OnSpinFailed(Slot2Data.ReplySpinError error)
    {
        switch (error)
        {
            // Under auto play a "too frequent" refusal keeps the remaining count and tries again
            // after FrequentRetry. This guarded case has to stand before the plain one below,
            // which ends auto play.
            case Slot2Data.ReplySpinError.Frequently when CurrentAutoPlayTimes >= 1:
                Log.Warn("error : {0}", error);
                CallAfter(nameof(DoNextSpin), FrequentRetry);
                return;
            case Slot2Data.ReplySpinError.BetFail:
                SpinButNoEnoughMoney();
                break;
            case Slot2Data.ReplySpinError.Fail or Slot2Data.ReplySpinError.PramError or Slot2Data.ReplySpinError.Frequently
                or Slot2Data.ReplySpinError.SpendMoneyFail:
                Log.Warn("error : {0}", error);
                break;
            default:
                Log.Error("No error process [errno({0})]", (int)error);
                break;
        }

        ResetAfterFailure();
    }

    /// <summary>
    /// Back to idle after a refused spin: auto play ends and its button offers it again, so that the picker can start
    /// it anew. Reels that had started are stopped where they are.
    /// </summary>
    private void ResetAfterFailure()
    {
        // The count is cleared along with the button mode; a count left above 0 would make the
        // next DoNextSpin carry on with auto play.
        CurrentAutoPlayTimes = 0;
        SetText(_autoPlayTimes, "0", "_autoPlayTimes is null.");
        AutoBtnMode = AutoBtnModeType.Auto;
        HaltReels();
        SpinBtnMode = SpinBtnModeType.Spin;
        BetBtnMode = BetBtnModeType.Bet;
        BetLineBtnMode = BetLineBtnModeType.BetLine;
    }

    /// <summary>
    /// Both flags are cleared so that a later StopAllDiskScroll cannot act on half of an abandoned
    /// spin; a new start and a new result are needed before the reels are told to stop.
    /// </summary>
    private void HaltReels()
    {
        _all_scrollig = false;
        _result_getted = false;
        Disk.Call("halt");
        SceneGlobal.Instance.StopSound();
    }

    private void StartAllDiskScroll()
    {
        SceneGlobal.Instance.StopSound();
        ShowWinMoney = 0;
        SetWinMoney(0);
        // The three maps are zeroed first and then applied, which darkens the last win. SetPicAni
        // still finds the previous symbols here, since _center_sprites is cleared only later, and
        // so can end their pulse.
        SetBeginningShowLines();
        SetBeginningShowOutLines();
        SetBeginningShowPicStates();
        SetLines(ShowLines);
        SetOutLines(ShowOutLines);
        SetPicBgs(ShowPicStates);
        SetPicAni(ShowPicStates);
        SetWinLight(false);
        // Forgets the previous spin's result before the reels start; otherwise OnAllDiskPlayed
        // would stop them at once on the old symbols.
        _result_getted = false;
        Disk.Call("play", (Action)OnAllDiskPlayed, (Action<double>)OnAnyDiskPlayed, SpeedBtnMode == SpeedBtnModeType.CancelSpeed);
    }

    private void OnAnyDiskPlayed(double order)
    {
        // The order arrives as a double, so it is rounded before it is compared. Only order 1
        // starts the sound, which keeps it from starting again for each reel.
        if ((int)Math.Round(order) == 1)
            SceneGlobal.Instance.PlaySound("slot2_turn_start", true);
    }

    private void OnAllDiskPlayed()
    {
        _all_scrollig = true;
        StopAllDiskScroll();
    }

    private void OnReplyResult(Slot2Event e)
    {
        // Cleared for success and failure alike, before the error code is read, so that the next
        // request is possible either way.
        _waiting_rpc = false;
        var errno = Convert.ToInt32(e.paramsList[0], CultureInfo.InvariantCulture);
        switch ((Slot2Data.ReplyResultError)errno)
        {
            case Slot2Data.ReplyResultError.Success:
                _result_getted = true;
                SpinBtnMode = SpinBtnModeType.GrayStop;
                SetStopButtons(StopBtnModeType.GrayStop);
                StopAllDiskScroll();
                break;
            case Slot2Data.ReplyResultError.Fail:
                Log.Warn("error : {0}", Slot2Data.ReplyResultError.Fail);
                OnResultFailed();
                break;
            default:
                Log.Error("No error process [errno({0})]", errno);
                break;
        }
    }

    /// <summary>
    /// A spin without a result: the reels and their sound stop, and confirming the box builds the machine again, as
    /// after a reconnection, so that spin and back work again.
    /// </summary>
    private void OnResultFailed()
    {
        HaltReels();
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(TextId.Slot1SpinFailed, DefString.GetString(TextId.Slot1SpinFailed),
            [new PopupBtnData(DefString.Confirm, () => OnGameReconnect(null))], null);
    }

    /// <summary>
    /// Called from two sides, when the reels are all turning and when the result arrives. The first
    /// call finds one flag still false and only clears the old sprites; the second finds both true
    /// and sends the stop with the symbols. If the result comes while reels are still starting, the
    /// stop therefore waits for OnAllDiskPlayed.
    /// </summary>
    private void StopAllDiskScroll()
    {
        _center_sprites.Clear();
        var symbols = Data.DiskResult.Pics.ToArray();
        if (_all_scrollig && _result_getted)
            Disk.Call("stop", (Action<Dictionary<double, Sprite>>)OnAllDiskStopped, (Action<double>)OnAnyDiskStopped, symbols, _center_sprites);
    }

    private void OnAnyDiskStopped(double order)
    {
        // Cleared as soon as a reel stops, so the flag has to be earned again by the next spin's
        // OnAllDiskPlayed.
        _all_scrollig = false;
        if ((int)Math.Round(order) == 7)
        {
            SceneGlobal.Instance.StopSound();
            SceneGlobal.Instance.PlaySound("slot2_turn_ing");
        }
    }

    private void OnAllDiskStopped(Dictionary<double, Sprite> map)
    {
        // From here on SetPicAni has the stopped symbols to pulse, so this must come before
        // EndAllDiskScroll lights the result.
        _center_sprites = map;
        SpinBtnMode = SpinBtnModeType.GrayStop;
        var result = Data.DiskResult;
        if (result.HasJoker)
        {
            SceneGlobal.Instance.PlaySound("slot2_joker");
            // The result waits for the joker: EndAllDiskScroll is passed as the callback here and
            // called directly when there is none.
            Disk.Call("play_joker", (double)result.Joker.JokerPos, result.Joker.JokerPicId, (Action)EndAllDiskScroll);
        }
        else
        {
            EndAllDiskScroll();
        }
    }

    /// <summary>The next auto or ticket spin, or idle.</summary>
    public void DoNextSpin()
    {
        // Marks the presentation as over, which is how OnJackpotClosed recognises a second closing
        // or a spin already started.
        _presenting = false;
        if (IsTicketPlay)
        {
            if (Data.Ticket is not { } ticket)
            {
                Log.Warn("No ticket to use, but do use ticket process.");
                return;
            }

            if (ticket.SpinTimes <= 0)
            {
                // The last ticket spin: normal play and its start values again, so that back and bets work.
                SetPlayMode();
                SetBeginningBetAndBetLine();
                ShowBetLabels(NowBet, NowBetLine);
                SetBetInfo(false, "", null, force: true);
                SetIdle();
                return;
            }
        }
        else if (CurrentAutoPlayTimes == 0)
        {
            SetIdle();
            return;
        }

        // SendPlay tests the same flag, but testing it here as well keeps a surplus call from
        // playing the click and setting the buttons to busy.
        if (_waiting_rpc)
        {
            Log.Warn("too fast to play.");
            return;
        }

        SceneGlobal.Instance.PlaySound("game_click");
        SpinBtnMode = SpinBtnModeType.GrayStop;
        SetBusy();
        SendPlay();
    }

    private void SetIdle()
    {
        SpinBtnMode = SpinBtnModeType.Spin;
        BetBtnMode = BetBtnModeType.Bet;
        BetLineBtnMode = BetLineBtnModeType.BetLine;
        SetStopButtons(StopBtnModeType.GrayStop);
    }

    private void SetBusy()
    {
        BetBtnMode = BetBtnModeType.PressBet;
        BetLineBtnMode = BetLineBtnModeType.PressBetLine;
        SetStopButtons(StopBtnModeType.GrayStop);
    }

    private void SetStopButtons(StopBtnModeType mode)
    {
        for (var i = 0; i < StopBtnModes.Count; i++)
            SetStopButton(i, mode);
    }

    /// <summary>
    /// Brings the auto button into line with the chosen count. Auto play already running is left
    /// alone, a new count starts the first spin at once, and 0 puts the button back to Auto.
    /// OnJackpotClosed calls it too and relies on that possible DoNextSpin.
    /// </summary>
    public void OnLuaAutoSpinPanelHide()
    {
        var count = CurrentAutoPlayTimes;
        if (count != 0 && AutoBtnMode == AutoBtnModeType.CancelAuto)
            return;

        if (count != 0)
        {
            AutoBtnMode = AutoBtnModeType.CancelAuto;
            ShowAutoTimes();
            DoNextSpin();
            return;
        }

        AutoBtnMode = AutoBtnModeType.Auto;
        ShowAutoTimes();
    }

    private void OnGameReconnect(Slot2Event? e)
    {
        Log.Debug("GameReconnect.");
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
    }

    private void RefreshGold(InfoEvent e)
    {
        RollOwnMoney();
        RpcSender.MachineBetList();
    }

    private void OnUpdateBetType(Slot2Event e)
    {
        if (IsTicketPlay)
        {
            CheckShowTicketInfo();
            SetPlayMode();
            SetBeginningBetAndBetLine();
            ShowBetLabels(CurrentBet, CurrentBetLine);
            return;
        }

        var bet = CurrentBetId;
        CurrentBetId = bet <= MaxBetId ? bet - 1 : bet;
        var line = CurrentBetLineId;
        CurrentBetLineId = line <= MaxBetLineId ? line - 1 : line;
        ShowBetLabels(NowBet, NowBetLine);
    }

    private void OnUpdateTicketSpinCount(Slot2Event e) => CheckShowTicketInfo();

    /// <summary>
    /// Does nothing when the jackpot label is missing; otherwise the number rolls to the new value
    /// over JackpotSeconds, with the scroller added on first use.
    /// </summary>
    private void OnUpdateJp1Money(Slot2Event e) =>
        _jp1?.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp1Money, JackpotSeconds, true);

    private void OnUpdateJp2Money(Slot2Event e) =>
        _jp2?.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(Data.Jp2Money, JackpotSeconds, true);

    /// <summary>
    /// With 2 or more spins left the text names the ticket and the count, with 1 it announces the
    /// last spin. No ticket, 0 or less gives an empty text, which hides the line at once, while a
    /// real text is animated in.
    /// </summary>
    private void CheckShowTicketInfo()
    {
        var ticket = Data.Ticket;
        var name = ticket?.ItemDetail?.Name ?? "";
        var text = ticket?.SpinTimes switch
        {
            >= 2 => DefString.Format(TextId.Slot1TicketSpins, name, ticket.SpinTimes),
            1 => DefString.Format(TextId.Slot2TicketLastSpin, name),
            _ => "",
        };
        SetBetInfo(text.Length > 0, text, null, force: text.Length == 0);
    }

    /// <summary>
    /// With force the line is shown or folded to zero height immediately, and finished is not used;
    /// a caller that needs the callback has to let the tween play.
    /// </summary>
    private void SetBetInfo(bool enabled, string text, Action? finished, bool force)
    {
        if (_betInfo == null || _betInfoPlayTween == null)
        {
            Log.Warn(_betInfo == null ? "_betInfo is null." : "_betInfoPlayTween is null.");
            return;
        }

        _betInfo.Text = text;
        if (force)
        {
            _betInfoPlayTween.Node.Scale = enabled ? Vector3.One : new Vector3(1, 0, 1);
            return;
        }

        // Drops callbacks left from an earlier call, so that this animation's end cannot run them.
        _betInfoPlayTween.Finished.Clear();
        if (finished != null)
            _betInfoPlayTween.Finished.AddOnce(finished);

        _betInfoPlayTween.PlayGroup(enabled ? 0 : 1);
    }

    private void SpinButNoEnoughMoney()
    {
        var buttons = new List<PopupBtnData>
        {
            new(DefString.GetString(TextId.GoToDeposit), () =>
            {
                TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);
                DepositManager.Instance.RequestDeposit();
            }),
            new(DefString.Cancel),
        };
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
            TextId.DerbyGoldShort, DefString.GetString(TextId.DerbyGoldShort), buttons, null);
    }

    private void OnNotifyEvaluationState(Slot2Event e)
    {
        // The first parameter must be a boxed bool; the cast throws on null or any other type.
        var shown = (bool)e.paramsList[0]!;
        Log.Debug("Evolution state[{0}]", shown);
        if (shown)
        {
            if (IsShowEvaluation)
            {
                Log.Debug("Evaluation is show, but get show again.");
                return;
            }

            IsShowEvaluation = true;
            // Under auto play nobody may be there to answer, so the prompt is closed after a set
            // time, provided that time is above 0.
            if (CurrentAutoPlayTimes != 0 && ShowEvaluationDurationInAuto > 0)
                CallAfter(nameof(CloseEvaluationPrompt), ShowEvaluationDurationInAuto);

            return;
        }

        // A repeated hide stops here, as it would otherwise call DoNextSpin a second time for one
        // prompt.
        if (!IsShowEvaluation)
        {
            Log.Debug("Evaluation is hide, but get hid again.");
            return;
        }

        IsShowEvaluation = false;
        // A prompt closed by hand leaves its timer pending; without this it would later close
        // whatever sub scene is then open.
        CancelCall(nameof(CloseEvaluationPrompt));
        DoNextSpin();
    }

    /// <summary>
    /// Only asks the scene to close its current sub scene. Play goes on when
    /// OnNotifyEvaluationState is told that the prompt is hidden, not from here.
    /// </summary>
    public void CloseEvaluationPrompt() => SceneManager.Instance.CurScene?.CloseCurSubScene();
}
