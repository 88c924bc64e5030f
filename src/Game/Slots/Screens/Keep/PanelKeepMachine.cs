/*
 * Shows the terms on which a machine can be kept and passes the player's answer on. Game must be
 * set before Show, because Fill reads it to choose the data source. Show locks the UI under
 * LockName and starts the routine that renews the end time; Hide plays the tween back and releases
 * the lock. The keep and cancel buttons both end in LeaveGame, whereas the background only closes
 * the current sub-scene, so no answer is sent.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The offer to keep the machine, when the player leaves it: the machine's record, how long it would be kept, and
/// until when. Keeping or not is the leave script's; the background stays at the machine. It serves either game.
/// </summary>
public sealed class PanelKeepMachine : PanelBase, IShownPanel
{
    public const string LockName = "preleaveMachine";
    private const string TimeoutRoutine = nameof(TimeOut);

    [Bind] private Label _jp1CountLabel = null!;
    [Bind] private Label _jp2CountLabel = null!;
    [Bind] private Label? _bonusCountLabel;
    [Bind] private Label _winRateLabel = null!;
    [Bind] private Label _sysKeepTimeLabel = null!;
    [Bind] private Label _vipKeepTimeLabel = null!;
    [Bind] private Label _vipLevelLabel = null!;
    [Bind] private Label _timeoutLabel = null!;
    [Bind] private Button _keepBtn = null!;
    [Bind] private Button _cancelBtn = null!;
    [Bind] private Button _bgBtn = null!;
    [Bind] private TweenPlayer _playTween = null!;

    /// <summary>The game whose machine is left: its platform.</summary>
    public int Game { get; set; } = (int)GamePlatformEnum.Slot1;

    /// <summary>
    /// Any value other than Slot2 counts as the first game, in the figures as in the click logs.
    /// </summary>
    private bool IsSecondGame => Game == (int)GamePlatformEnum.Slot2;

    /// <summary>Shown, then filled: the time-out's routine runs only on a panel that is active.</summary>
    public void Show()
    {
        SetActive(true);
        Fill();
        _playTween.PlayLocked(LockName, true);
        LockManager.Instance.LockUI(LockName);
    }

    public void Hide()
    {
        // The panel is deactivated in the tween's callback, not here, so that it stays visible
        // while the tween plays back. The UI lock is released without waiting for that.
        _playTween.PlayLocked(LockName, false, () => SetActive(false));
        LockManager.Instance.UnlockUI(LockName);
    }

    /// <summary>Hands the choice to the leave script: {"reserve":true} keeps the machine.</summary>
    public static void LeaveGame(bool reserve) =>
        SlotSeatScript.LeaveGame(new JsonObject { ["reserve"] = reserve }.ToJsonString());

    protected override void OnPanelEnable()
    {
        ListenClick(_keepBtn, OnBtnKeepClick);
        ListenClick(_cancelBtn, OnBtnCancelClick);
        ListenClick(_bgBtn, OnBtnBgClick);
    }

    /// <summary>
    /// Covers a panel that is disabled without Hide, which would otherwise leave the UI locked.
    /// After Hide it releases the same name a second time.
    /// </summary>
    protected override void OnPanelDisable() => LockManager.Instance.UnlockUI(LockName);

    protected override void OnPanelDestroy()
    {
        LockManager.Instance.UnlockUI(LockName);
        LockedTween.ReleaseLocks(LockName);
    }

    private void Fill()
    {
        // Seven ints matched by position alone: a swapped pair still compiles and shows the wrong
        // figure. Keep this order the same in both source methods.
        var (jp1, jp2, bonus, rate, sysKeep, vipKeep, vip) = IsSecondGame ? SecondGameMachine() : FirstGameMachine();
        _jp1CountLabel.Text = jp1.ToString(CultureInfo.InvariantCulture);
        _jp2CountLabel.Text = jp2.ToString(CultureInfo.InvariantCulture);
        // The only optional label; where it is not bound, the bonus count is left out.
        _bonusCountLabel?.Text = bonus.ToString(CultureInfo.InvariantCulture);
        _winRateLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", rate);
        _sysKeepTimeLabel.Text = GameTime.instance.SecConvertToTimeString(sysKeep, 3);
        _vipKeepTimeLabel.Text = GameTime.instance.SecConvertToTimeString(vipKeep, 3);
        _vipLevelLabel.Text = DefString.Format(TextId.Slot1KeepVip, vip);
        // Stopped first, so that a second Show does not leave two loops writing the same label.
        // The routine gets the system's keep time; the VIP time is only displayed.
        StopRoutine(TimeoutRoutine);
        StartRoutine(TimeoutRoutine, sysKeep);
    }

    private static (int, int, int, int, int, int, int) FirstGameMachine()
    {
        // Without a playing machine a new record stands in, so Fill still has values to show.
        var machine = Slot1Data.Current.PlayingMachineData ?? new slot1_playing_machine_data();
        return (machine.jp1Count, machine.jp2Count, machine.bounsCount, machine.winRate, machine.sysKeepTime,
            machine.vipKeepTime, machine.vipLevel);
    }

    private static (int, int, int, int, int, int, int) SecondGameMachine()
    {
        var machine = Slot2Data.Current.PlayingMachine;
        return (machine.Jp1Count, machine.Jp2Count, machine.BounsCount, machine.WinRate, machine.SysKeepTime,
            machine.VipKeepTime, machine.VipLevel);
    }

    // The end of the keep if the player left now, once a second.
    private IEnumerator TimeOut(object? keepSeconds)
    {
        var seconds = Convert.ToInt32(keepSeconds, CultureInfo.InvariantCulture);
        while (true)
        {
            // Worked out afresh on each pass, because the keep would start only on leaving. With
            // 600 seconds, 12:00:00 shows 12:10:00, and a second later 12:10:01. The loop has no
            // end of its own.
            var end = GameTime.instance.GetAdjustTime() + seconds;
            _timeoutLabel.Text = GameTime.instance.UnixTimeStampToDateTime(end).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }
    }

    private void OnBtnKeepClick(Node? button)
    {
        TracePointer.Instance.AddLog(IsSecondGame ? TracePointDesignTable.SLOT2_LEAVE_KEEP_BTN : TracePointDesignTable.SLOT1_LEAVE_KEEP_BTN);
        LeaveGame(true);
    }

    private void OnBtnCancelClick(Node? button)
    {
        TracePointer.Instance.AddLog(IsSecondGame
            ? TracePointDesignTable.SLOT2_LEAVE_DONT_KEEP_BTN
            : TracePointDesignTable.SLOT1_LEAVE_DONT_KEEP_BTN);
        LeaveGame(false);
    }

    private void OnBtnBgClick(Node? button) => SceneManager.Instance.CurScene?.CloseCurSubScene();
}
