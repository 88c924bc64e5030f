/*
 * Holds the modes of the second machine's buttons, the sprites that go with them, and the click
 * handlers. Setting a mode property stores the mode and passes it to the matching Set method,
 * which picks a normal and a pressed sprite for Dress to put on the button. The handlers read
 * those modes, together with IsTicketPlay, to decide whether a click may change the bet, open the
 * auto-spin picker or leave the machine. The stop buttons differ: their modes lie in a list, and
 * SetStopButton both stores and draws them.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot2Play
{
    /// <summary>
    /// The tint of a stop button that is grayed, and of one that is disabled in whatever mode.
    /// </summary>
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The screen's state. Stop is never stored: it becomes GrayStop.</summary>
    public SpinBtnModeType SpinBtnMode
    {
        // Reading also writes: an unset mode is stored as Spin, but the button is not redrawn. The
        // other mode properties do the same with their own defaults.
        get => _spinBtnMode = _spinBtnMode == SpinBtnModeType.None ? SpinBtnModeType.Spin : _spinBtnMode;
        set
        {
            // Setting Stop therefore stores GrayStop and draws btn_014. The auto and back handlers
            // compare with Spin alone, so every other mode counts as busy to them.
            _spinBtnMode = value switch
            {
                SpinBtnModeType.None => SpinBtnModeType.Spin,
                SpinBtnModeType.Stop => SpinBtnModeType.GrayStop,
                _ => value,
            };
            SetSpinButton(_spinBtnMode);
        }
    }

    public AutoBtnModeType AutoBtnMode
    {
        get => _autoBtnMode = _autoBtnMode == AutoBtnModeType.None ? AutoBtnModeType.Auto : _autoBtnMode;
        // The field is assigned first and the corrected value is what gets drawn, so None never
        // reaches SetAutoButton from here.
        set => SetAutoButton(_autoBtnMode = value == AutoBtnModeType.None ? AutoBtnModeType.Auto : value);
    }

    public SpeedBtnModeType SpeedBtnMode
    {
        get => _speedBtnMode = _speedBtnMode == SpeedBtnModeType.None ? SpeedBtnModeType.Speed : _speedBtnMode;
        // OnSpeedBtnClick flips this between Speed and CancelSpeed, and the assignment alone
        // changes the sprites.
        set => SetSpeedButton(_speedBtnMode = value == SpeedBtnModeType.None ? SpeedBtnModeType.Speed : value);
    }

    public BetBtnModeType BetBtnMode
    {
        get => _betBtnMode = _betBtnMode == BetBtnModeType.None ? BetBtnModeType.Bet : _betBtnMode;
        // PressBet is the mode that makes OnBetBtnClick refuse, so setting it locks the bet as
        // well as changing the picture.
        set => SetBetButton(_betBtnMode = value == BetBtnModeType.None ? BetBtnModeType.Bet : value);
    }

    public BetLineBtnModeType BetLineBtnMode
    {
        get => _betLineBtnMode = _betLineBtnMode == BetLineBtnModeType.None ? BetLineBtnModeType.BetLine : _betLineBtnMode;
        // PressBetLine locks the line choice in OnBetLineBtnClick, as PressBet does for the bet.
        set => SetBetLineButton(_betLineBtnMode = value == BetLineBtnModeType.None ? BetLineBtnModeType.BetLine : value);
    }

    public AwardInfoBtnModeType AwardInfoBtnMode
    {
        get => _awardInfoBtnMode = _awardInfoBtnMode == AwardInfoBtnModeType.None ? AwardInfoBtnModeType.Open : _awardInfoBtnMode;
        set => SetAwardInfoButton(_awardInfoBtnMode = value == AwardInfoBtnModeType.None ? AwardInfoBtnModeType.Open : value);
    }

    public BetTableBtnModeType BetTableBtnMode
    {
        get => _betTableBtnMode = _betTableBtnMode == BetTableBtnModeType.None ? BetTableBtnModeType.Open : _betTableBtnMode;
        set => SetBetTableButton(_betTableBtnMode = value == BetTableBtnModeType.None ? BetTableBtnModeType.Open : value);
    }

    /// <summary>
    /// Only draws: a direct call leaves SpinBtnMode as it was, so go through the property to keep
    /// state and picture together. The pair is the normal sprite, then the pressed one; where both
    /// are the same, a press shows no change.
    /// </summary>
    public void SetSpinButton(SpinBtnModeType mode) => Dress(_spinBtn, "_spinBtn is null.", mode switch
    {
        SpinBtnModeType.Spin => ("btn_016", "btn_015"),
        SpinBtnModeType.PressSpin => ("btn_015", "btn_015"),
        SpinBtnModeType.Stop => ("btn_013", "btn_012"),
        SpinBtnModeType.GrayStop => ("btn_014", "btn_014"),
        _ => Unset(mode),
    });

    public void SetAutoButton(AutoBtnModeType mode) => Dress(_autoBtn, "_autoBtn is null.", mode switch
    {
        AutoBtnModeType.Auto => ("btn_006", "btn_007"),
        AutoBtnModeType.CancelAuto => ("btn_003", "btn_004"),
        AutoBtnModeType.PressAuto => ("btn_007", "btn_007"),
        _ => Unset(mode),
    });

    public void SetSpeedButton(SpeedBtnModeType mode) => Dress(_speedBtn, "_speedBtn is null.", mode switch
    {
        SpeedBtnModeType.Speed => ("btn_010", "btn_011"),
        SpeedBtnModeType.CancelSpeed => ("btn_008", "btn_009"),
        _ => Unset(mode),
    });

    public void SetBetButton(BetBtnModeType mode) => Dress(_betBtn, "_betBtn is null.", mode switch
    {
        BetBtnModeType.Bet => ("btn_001", "btn_002"),
        BetBtnModeType.PressBet => ("btn_002", "btn_002"),
        _ => Unset(mode),
    });

    /// <summary>
    /// Passes no message to Dress, so a missing line button is skipped silently where the other
    /// buttons log a warning.
    /// </summary>
    public void SetBetLineButton(BetLineBtnModeType mode) => Dress(_betLineBtn, null, mode switch
    {
        BetLineBtnModeType.BetLine => ("btn_030", "btn_031"),
        BetLineBtnModeType.PressBetLine => ("btn_031", "btn_031"),
        _ => Unset(mode),
    });

    /// <summary>
    /// Both modes use one sprite for normal and pressed, so only a change of mode alters the
    /// picture.
    /// </summary>
    public void SetAwardInfoButton(AwardInfoBtnModeType mode) => Dress(_awardInfoBtn, "_awardInfoBtn is null.", mode switch
    {
        AwardInfoBtnModeType.Open => ("btn_018", "btn_018"),
        AwardInfoBtnModeType.Close => ("btn_017", "btn_017"),
        _ => Unset(mode),
    });

    public void SetBetTableButton(BetTableBtnModeType mode) => Dress(_betTableBtn, "_betTableBtn is null.", mode switch
    {
        BetTableBtnModeType.Open => ("btn_019", "btn_019"),
        BetTableBtnModeType.Close => ("btn_020", "btn_020"),
        _ => Unset(mode),
    });

    /// <summary>
    /// Stores and draws the mode of one stop button. The index must fit both the mode list and the
    /// button list, and the button must exist; otherwise a warning is logged and the stored mode
    /// stays as it was.
    /// </summary>
    public void SetStopButton(int index, StopBtnModeType mode)
    {
        if (index < 0 || index >= StopBtnModes.Count || index >= _stopBtns.Count || _stopBtns[index] == null)
        {
            Log.Warn("_stopBtn is null.[idx({0})]", index);
            return;
        }

        StopBtnModes[index] = mode;
        var (normal, pressed) = mode switch
        {
            StopBtnModeType.Stop => ("btn_027", "btn_026"),
            StopBtnModeType.PressStop => ("btn_026", "btn_026"),
            StopBtnModeType.GrayStop => ("btn_027", "btn_027"),
            _ => Unset(mode),
        };
        var button = _stopBtns[index];
        Dress(button, null, (normal, pressed));
        // Stop and GrayStop share btn_027 as their normal sprite, so the tint is what tells them
        // apart at rest.
        var tint = mode == StopBtnModeType.GrayStop ? Gray : Color.White;
        (button.NormalColor, button.PressedColor, button.HoverColor, button.DisabledColor) = (tint, tint, tint, Gray);
    }

    /// <summary>
    /// Lets the sprite switches yield a pair for a mode they don't list. It runs while the
    /// arguments of Dress are being built, so the warning appears even when the button itself is
    /// missing.
    /// </summary>
    private static (string, string) Unset<T>(T mode)
    {
        Log.Warn("No setting[mode({0})]", mode);
        return ("", "");
    }

    /// <summary>
    /// Takes a null button as allowed and logs only if given a message. Hover and disabled reuse
    /// the normal sprite, so neither can keep a picture from an earlier mode.
    /// </summary>
    private static void Dress(Button? button, string? missing, (string Normal, string Pressed) sprites)
    {
        if (button == null)
        {
            if (missing != null)
                Log.Warn(missing);

            return;
        }

        button.NormalSprite = sprites.Normal;
        button.HoverSprite = sprites.Normal;
        button.DisabledSprite = sprites.Normal;
        button.PressedSprite = sprites.Pressed;
    }

    public void OnBetBtnClick(Node? button)
    {
        // The trace and the sound come before the check, so a refused click is recorded and heard
        // too. The other handlers keep this order.
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_BET_MONEY_BTN, BetBtnMode.ToString());
        SceneGlobal.Instance.PlaySound("game_click");
        if (BetBtnMode == BetBtnModeType.PressBet)
        {
            Log.Debug("Can't choose bet when playing...");
            return;
        }

        // Ids run from 1 to MaxBetId and wrap: with a maximum of 5, 4 goes to 5 and 5 to 1. The id
        // moves before CurrentBet is read into NowBet, and the labels are drawn last from the new
        // value.
        CurrentBetId = CurrentBetId == MaxBetId ? 1 : CurrentBetId + 1;
        NowBet = CurrentBet;
        ShowBetLabels(NowBet, NowBetLine);
    }

    public void OnBetLineBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_BET_LINE_BTN, BetLineBtnMode.ToString());
        SceneGlobal.Instance.PlaySound("game_click");
        if (BetLineBtnMode == BetLineBtnModeType.PressBetLine)
        {
            Log.Debug("Can't choose bet line when playing...");
            return;
        }

        // Wraps from MaxBetLineId to 1 like the bet id; the bet in NowBet stays and is only shown
        // again beside the new line count.
        CurrentBetLineId = CurrentBetLineId == MaxBetLineId ? 1 : CurrentBetLineId + 1;
        NowBetLine = CurrentBetLine;
        ShowBetLabels(NowBet, NowBetLine);
    }

    public void OnAutoBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_AUTO_BTN, AutoBtnMode.ToString());
        SceneGlobal.Instance.PlaySound("game_click");
        switch (AutoBtnMode)
        {
            case AutoBtnModeType.PressAuto:
                return;
            // Opens the picker without looking at SpinBtnMode or ticket play, so it can be reached
            // while the reels turn.
            case AutoBtnModeType.CancelAuto:
                AutoSpin.Call("show", (Action)OnLuaAutoSpinPanelHide);
                return;
            // The guarded cases must stand before the plain Auto case, which takes whatever they
            // let through. A running spin is reported ahead of ticket play when both hold.
            case AutoBtnModeType.Auto when SpinBtnMode != SpinBtnModeType.Spin:
                Log.Debug("Please wait disk process done....");
                return;
            case AutoBtnModeType.Auto when IsTicketPlay:
                Log.Debug("Please wait use ticket process done....");
                return;
            case AutoBtnModeType.Auto:
                AutoSpin.Call("show", (Action)OnLuaAutoSpinPanelHide);
                return;
            default:
                Log.Warn("No setting[mode({0})]", AutoBtnMode);
                return;
        }
    }

    public void OnSpeedBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_SPEED_BTN, SpeedBtnMode.ToString());
        SceneGlobal.Instance.PlaySound("game_click");
        // Assigning the property also redraws the button, so no separate call is needed.
        switch (SpeedBtnMode)
        {
            case SpeedBtnModeType.CancelSpeed:
                SpeedBtnMode = SpeedBtnModeType.Speed;
                break;
            case SpeedBtnModeType.Speed:
                SpeedBtnMode = SpeedBtnModeType.CancelSpeed;
                break;
            default:
                Log.Warn("No setting[mode({0})]", SpeedBtnMode);
                break;
        }
    }

    /// <summary>The reels cannot be stopped one by one: the stop buttons only say why.</summary>
    public void OnBtnStopClick(Node? button)
    {
        // The position found here also indexes StopBtnModes, so both lists must keep the same
        // order. A node that belongs to no stop button ends in the warning below.
        var index = _stopBtns.FindIndex(stop => stop.Node == button);
        if (index < 0)
        {
            Log.Warn("btn is not exist.[idx({0})]", -1);
            return;
        }

        SceneGlobal.Instance.PlaySound("game_click");
        if (SpinBtnMode != SpinBtnModeType.Stop)
        {
            Log.Debug("can not use stop btn when no spin.");
            return;
        }

        switch (StopBtnModes[index])
        {
            case StopBtnModeType.Stop:
                break;
            case StopBtnModeType.GrayStop:
                Log.Debug("Please wait result reply....");
                break;
            case StopBtnModeType.PressStop:
                Log.Debug("stop btn is used, please wait....");
                break;
            default:
                Log.Warn("No setting[mode({0})]", StopBtnModes[index]);
                break;
        }
    }

    public void OnBackBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_BACK_BTN);
        SceneGlobal.Instance.PlaySound("game_click");
        // Ticket play blocks leaving even when the reels are at rest; the spin mode then only
        // picks which message is logged. Outside ticket play the mode must be Spin before the
        // machine's data is requested.
        if (IsTicketPlay)
            Log.Debug(SpinBtnMode == SpinBtnModeType.Spin ? "Please wait use ticket process done...." : "Please wait disk process done....");
        else if (SpinBtnMode != SpinBtnModeType.Spin)
            Log.Debug("Please wait disk process done....");
        else
            RpcSender.MachineSingleMachineData(Data.PlayingMachineID);
    }

    public void OnPaymentBtnClick(Node? button)
    {
        // Two entries for one click: the button press and the showing of the deposit.
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_PAYMENT_BTN);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_SHOW_DEPOSIT);
        SceneGlobal.Instance.PlaySound("game_click");
        DepositManager.Instance.RequestDeposit();
    }

    public void OnBetTableBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_BET_TABLE_BTN);
        SceneGlobal.Instance.PlaySound("game_click");
        var scene = SceneManager.Instance.CurScene;
        // With no current scene the comparison is false as well, so that case also reaches the
        // warning, with a blank scene name.
        if (scene?.GetSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE) != null)
            scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE, false);
        else
            Log.Warn("CurScene({0}) doesn't have subscene({1})", scene?.SceneName ?? "", SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE);
    }

    public void OnAwardInfoBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_AWARDINFO_BTN);
        SceneGlobal.Instance.PlaySound("game_click");
        // Unlike the pay table, this neither looks for the sub-scene first nor logs anything when
        // there is no current scene.
        SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT2_AWARD_RECORD, false);
    }

    private void OnBtnJp1Click()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_JP1_BTN);
        SceneGlobal.Instance.PlaySound("game_click");
        ShowMessage(TextId.Slot2Jackpot1Rules);
    }

    private void OnBtnJp2Click()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT2PLAY_JP2_BTN);
        SceneGlobal.Instance.PlaySound("game_click");
        ShowMessage(TextId.Slot2Jackpot2Rules);
    }

    /// <summary>
    /// The one id serves twice, as the log id and as the key of the text shown. The box has a
    /// single confirm button and passes no callback.
    /// </summary>
    private static void ShowMessage(int text) => SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
        text, DefString.GetString(text), [new PopupBtnData(DefString.Confirm)], null);

    private void OnNotifyPayTableState(Slot2Event e)
    {
        // The event must carry a bool as its first parameter; null or another type throws here,
        // before the button changes.
        var open = (bool)e.paramsList[0]!;
        Log.Debug("PayTable state[{0}]", open);
        BetTableBtnMode = open ? BetTableBtnModeType.Open : BetTableBtnModeType.Close;
    }

    private void OnNotifyAwardInfoState(Slot2Event e)
    {
        var open = (bool)e.paramsList[0]!;
        Log.Debug("AwardInfo state[{0}]", open);
        // The mode follows the reported state and not the click, so the button changes only once
        // this event arrives.
        AwardInfoBtnMode = open ? AwardInfoBtnModeType.Open : AwardInfoBtnModeType.Close;
    }
}
