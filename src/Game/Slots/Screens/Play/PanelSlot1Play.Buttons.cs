/*
 * Handles the play screen's buttons and wraps its calls to the disk and auto-spin scripts. A press
 * is first checked against the modes: free spins, a ticket and a running auto spin each block some
 * buttons, and CanPlay tells whether a new spin may be sent. The auto button opens the script's
 * picker, whose closing comes back through OnQuickSpinPanelClose and may send the first spin. The
 * label and sprite of the auto button don't follow the count by themselves, so RefreshAutoSpin has
 * to run after a change.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelSlot1Play
{
    private void OnPlayBtnClick(Node? button)
    {
        if (ScatterMode || TicketMode)
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_PLAY_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // One button has two uses: it sends a spin when the screen is ready, and during a manual
        // spin it stops the reels. While auto spin runs, a press between spins does nothing more
        // than log and click.
        if (CanPlay)
            SendSpin();
        else if (!IsAutoSpin)
            OnStopDiskScroll();
    }

    private void OnBtnChooseAutoClick(Node? button)
    {
        if (TicketMode)
            return;

        // During free spins a running count is not cancelled here; the press goes on to open the
        // picker.
        if (IsAutoSpin && !ScatterMode)
        {
            // A running count is stopped by the same button.
            AutoSpinCountLeft = 0;
            return;
        }

        CallLuaQuickSpinPanelShow(OnQuickSpinPanelClose);
    }

    /// <summary>
    /// Runs when the picker closes. A count above zero means that auto spin was chosen, so its
    /// first spin is sent from here; with zero the button is merely redrawn.
    /// </summary>
    private void OnQuickSpinPanelClose()
    {
        RefreshAutoSpin();
        if (AutoSpinCountLeft > 0)
            SendSpin();
    }

    private void OnBackBtnClick(Node? button)
    {
        if (ScatterMode || TicketMode || IsAutoSpin)
            return;

        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_BACK_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        // The machine's data is requested just when no spin is under way; until then the press is
        // logged and heard but leaves the screen as it is.
        if (CanPlay)
            RpcSender.MachineSingleMachineData(Data.PlayingMachineID);
    }

    private void OnPaymentBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_PAYMENT_BTN);
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_SHOW_DEPOSIT);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        DepositManager.Instance.RequestDeposit();
    }

    private void OnBetTableBtnClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_BET_TABLE_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        OpenSubScene(SceneNameDefine.SUB_SCENE_SLOT1_PAYTABLE);
    }

    private void OnBtnAwardInfoClick(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_AWARDINFO_BTN);
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        OpenSubScene(SceneNameDefine.SUB_SCENE_SLOT1_AWARD_RECORD);
    }

    private void OnBtnJp1Click(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_JP1_BTN);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.Slot1Jackpot1Rule));
    }

    private void OnBtnJp2Click(Node? button)
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_JP2_BTN);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(TextId.Slot1Jackpot2Rule));
    }

    /// <summary>Sends a spin now, unless auto spin counts already, then counts from the picked button's place.</summary>
    public void OnChooseAuto(Node? button)
    {
        if (button != null)
        {
            // Asked before the new count is set below, so the answer concerns the state before
            // this pick.
            if (!IsAutoSpin)
                SendSpin();

            // The button's place among its siblings is the index into AUTO_SPIN_COUNT, so the
            // order in the scene must match the array: the first button takes entry 0. An index
            // outside the array leaves the count unchanged.
            var at = button.SiblingIndex;
            if (at >= 0 && at < AUTO_SPIN_COUNT.Length)
            {
                AutoSpinCountLeft = AUTO_SPIN_COUNT[at];
                TracePointer.Instance.AddLog(
                    TracePointDesignTable.PANEL_SLOT1PLAY_CHOOSEAUTO_BTN, AUTO_SPIN_COUNT[at].ToString(CultureInfo.InvariantCulture));
            }
        }

        if (_chooseAutoGroup is { } group)
        {
            // Subscribed before the group plays, so that its finish cannot be missed; the zero
            // scale then makes the picker vanish without deactivating its node.
            group.Finished.AddOnce(() => group.Node.Scale = Vector3.Zero);
            group.PlayGroup(3);
        }
    }

    private void OnGameReconnect(Slot1Event e)
    {
        Log.Debug("GameReconnect.");
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
    }

    private void OpenSubScene(string name)
    {
        var scene = SceneManager.Instance.CurScene;
        // A missing scene and an unknown sub-scene both end in the warning, so a wrong name does
        // not throw.
        if (scene?.GetSubScene(name) != null)
            scene.CheckQueueAndSwitchSubScene(name);
        else
            Log.Warn("CurScene({0}) doesn't have subscene({1})", scene?.SceneName, name);
    }

    private void RefreshAutoSpin()
    {
        // The number comes from the script, while the sprite follows AutoSpinCountLeft.
        _autoTimesLabel.Text = CallLuaQuickSpinPanelGetAutoCount().ToString(CultureInfo.InvariantCulture);
        _autoBtn.NormalSprite = AutoSpinCountLeft > 0 ? "btn_stop_auto_n" : "btn_auto_n";
    }

    private void RewriteTicketMessage()
    {
        // Outside ticket play the label is left alone, since CheckUseTicketEnd has emptied it.
        if (TicketMode)
            _betInfoLabel.Text = GetUseTicketMsg();
    }

    private static string GetUseTicketMsg()
    {
        var ticket = Data.Ticket;
        var name = ticket?.ItemDetail?.Name ?? "";
        // With 3 spins left the text names the ticket and the 3; with 0, or with no ticket at all,
        // it is the finished message, whose name may be empty.
        return ticket is { spinTimes: > 0 }
            ? DefString.Format(TextId.Slot1TicketSpins, name, ticket.spinTimes)
            : DefString.Format(TextId.Slot1TicketDone, name);
    }

    /// <summary>
    /// The script functions are found by their string names, so the compiler does not notice a
    /// rename or a changed argument order; both sides must change together.
    /// </summary>
    private static void CallLuaDiskInit(SlotReels disk, Dictionary<string, Vector3> cells) => Disk.Call("init", disk, cells);

    private static void CallLuaDiskPlay(bool quick, Action allStarted, Action<double> oneStarted) =>
        Disk.Call("play", quick, allStarted, oneStarted);

    private static void CallLuaDiskStop(Action allStopped, Action<double> oneStopped, int[] symbols) =>
        Disk.Call("stop", allStopped, oneStopped, symbols);

    // The reels stop where they are, for a spin that has no result.
    private static void CallLuaDiskHalt() => Disk.Call("halt");

    private static void CallLuaQuickSpinPanelInit(SlotAutoPicker panel) => AutoSpin.Call("init", panel);

    private static void CallLuaQuickSpinPanelShow(Action closed) => AutoSpin.Call("show", closed);

    /// <summary>
    /// The script's number arrives as a double, and the cast drops any fraction.
    /// </summary>
    private static int CallLuaQuickSpinPanelGetAutoCount() => (int)AutoSpin.Call<double>("get_auto_spin_count");

    /// <summary>
    /// The script works on the count first, and the button is redrawn afterwards from what it then
    /// reports.
    /// </summary>
    private void CallLuaQuickSpinPanelRefreshAutoCount(int count, int rewardCase, int rate)
    {
        AutoSpin.Call("refresh_auto_spin_count", count, rewardCase, rate);
        RefreshAutoSpin();
    }

    private static bool CallLuaQuickSpinPanelIsQuickSpin() => AutoSpin.Call<bool>("is_quick_spin");

    public static bool CallLuaQuickSpinPanelIsSpicalStop() => AutoSpin.Call<bool>("is_special_stop");

    private static void CallLuaQuickSpinPanelHide() => AutoSpin.Call("hide");
}
