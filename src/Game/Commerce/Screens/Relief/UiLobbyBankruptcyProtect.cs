/*
 * Keeps the relief widget in step with the time left. InitCountdown draws the state once and
 * starts a repeating call only if the player has to wait; Countdown redraws on each call and
 * cancels itself when the wait is over. Both rely on Refresh, which reads the remaining seconds
 * and switches the visuals. The click that opens the rules works apart from the countdown.
 */
namespace Game.Gui.Component;

/// <summary>Shows whether relief is ready, or counts down to it. A click explains the rules.</summary>
public sealed class UiLobbyBankruptcyProtect : Engine.Component
{
    private const int HoursMinutesAndSeconds = 3;

    [Bind] private Label _label = null!;
    [Bind] private Sprite _icon = null!;
    [Bind] private Node _lightRing1 = null!;
    [Bind] private Node _lightRing2 = null!;

    /// <summary>Stands where the countdown does, while there is none.</summary>
    [Bind] private Node _caption = null!;

    public void InitCountdown()
    {
        // Cancelling first keeps a repeated InitCountdown from leaving an older call running
        // beside the new one.
        CancelCall(nameof(Countdown));
        if (Refresh())
            CallEvery(nameof(Countdown), 1, 1);
    }

    public void SendRequset() => RpcSender.BankruptcyProtect();

    public void SetLabel(string value) => _label.Text = value;

    protected override void OnEnable() => QVUIEventListener.Get(Node).onClick = _ => ShowRules();

    private static void ShowRules()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.BANKRUPTCY_PROTECT_INFO);
        // The three figures fill the text's placeholders by position, so their order has to match
        // the text.
        string rules = DefString.Format(
            TextId.ReliefRules,
            DefineValue.GetBankruptcyProtectGoldAmount(),
            DefineValue.GetBankruptcyProtectNoMobileReward(),
            DefineValue.GetBankruptcyProtectHasMobileReward());
        var confirm = new PopupBtnData(
            DefString.Confirm, () =>
                TracePointer.Instance.AddLog(TracePointDesignTable.BANKRUPTCY_PROTECT_INFO_OK_BTN));
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithScrollBar(QueryData.Of(rules, [confirm]));
        // The pattern covers both a missing menu and an inactive one, so Hide is called only on an
        // active menu.
        if (SceneGlobal.Instance.PanelMenu is { IsActive: true } menu)
            menu.Hide();
    }

    private void Countdown()
    {
        // Refresh has already drawn the ready state when it returns false, so only the repetition
        // is left to stop.
        if (!Refresh())
            CancelCall(nameof(Countdown));
    }

    /// <summary>Shows the present state, and tells whether the player still has to wait.</summary>
    private bool Refresh()
    {
        // Zero or less counts as ready: 0 gives the active icon, the rings and the caption, while
        // 90 gives the sleeping icon and the time label.
        int seconds = PlayerData.Instance.BankruptcyProtect.CalaulateCountdown();
        bool isWaiting = seconds > 0;
        _icon.SpriteName = isWaiting ? "btn_bankruptcy_sleep" : "btn_bankruptcy_active";
        _lightRing1.SetActive(!isWaiting);
        _lightRing2.SetActive(!isWaiting);
        _caption.SetActive(!isWaiting);
        _label.Node.SetActive(isWaiting);
        SetLabel(GameTime.instance.SecConvertToTimeString(seconds, HoursMinutesAndSeconds));
        return isWaiting;
    }
}
