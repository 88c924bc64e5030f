/*
 * Sends the typed code to TelephoneVerifyPlatform and waits for its answer through three static
 * callbacks, which Show assigns and Release takes off. Success hides the popup and opens the
 * transfer confirmation again, since nothing is sent from here; failure asks for the code again; a
 * timeout hides the popup with a message. A repeating call shows the code's remaining lifetime.
 * _isChecking and the system UI lock go together from sending a code until EndCheck.
 */
namespace Game.Gui.Component;

/// <summary>Takes the code that was sent to the player's phone, while its lifetime counts down.</summary>
public sealed class UiGoldBankPopupEnterCode : GoldBankView
{
    /// <summary>
    /// CallEvery and CancelCall must be given the same name, or StopCountdown would not end what
    /// Show started.
    /// </summary>
    private const string INVOKE_FUNCTION_NAME = nameof(StartCountdown);
    private const int InitialCountdown = 600;
    private const int MinutesAndSeconds = 2;

    [Bind] private Label _messageLabel = null!;
    [Bind] private TextField _codeInput = null!;
    [Bind] private Button _confirmBtn = null!;
    [Bind] private Label _countdownLabel = null!;

    private int _countdown;
    private bool _isChecking;

    protected override string LockKey => "GoldBankPopupEnterCode";

    public static int GetVerifyCodeExpiryTimeCountdown()
    {
        int seconds = TelephoneVerifyPlatform.Instance().GetVerifyCodeExpiryTime();
        Log.Debug("GetVerifyCodeExpiryTimeCountdown:{0}.", seconds);
        return seconds;
    }

    public void Show(Action? finishCb)
    {
        CoverPanel();
        Prompt(TextId.BankCodePrompt);
        _countdown = InitialCountdown;
        // Without time left no countdown starts, as its first step would hide the popup at once.
        if (GetVerifyCodeExpiryTimeCountdown() > 0)
            CallEvery(INVOKE_FUNCTION_NAME, 0, 1);

        AddTelephoneVerifyEventListener();
        PlayTweener(true, finishCb);
    }

    /// <summary>One step of the countdown.</summary>
    public void StartCountdown()
    {
        // Asked of the platform at every step, not decremented, so late steps cannot make the time
        // drift.
        _countdown = GetVerifyCodeExpiryTimeCountdown();
        if (_countdown <= 0)
            Hide(() => PanelGoldBank.ShowMessage(TextId.BankCodeExpired));

        _countdownLabel.Text = GameTime.instance.SecConvertToTimeString(_countdown, MinutesAndSeconds);
    }

    public void StopCountdown()
    {
        CancelCall(INVOKE_FUNCTION_NAME);
        _countdown = 0;
    }

    public void OnConfirmBtnClick()
    {
        // The Enter key gets past the input locks.
        if (_isChecking || !IsCovering)
            return;

        PlayClick();
        if (_codeInput.Text.Length == 0)
        {
            Prompt(TextId.BankCodeMissing);
            return;
        }

        // Written back to the field, so the player sees the code as it is sent: "ab12" becomes
        // "AB12".
        _codeInput.Text = _codeInput.Text.ToUpperInvariant();
        _isChecking = true;
        LockManager.Instance.LockSystemUI(LockKey);
        TelephoneVerifyPlatform.Instance().DoTelephoneVerifyPass(_codeInput.Text);
    }

    public void OnCancelBtnClick()
    {
        PlayClick();
        Hide(null);
    }

    public void OnEventVerifyCodeTimeout()
    {
        Log.Debug("get doEventVerifyCodeTimeout event.");
        Hide(() => PanelGoldBank.ShowMessage(TextId.BankCodeTimedOut));
    }

    public void OnEventRequestPassSucceeded()
    {
        Log.Debug("get doEventRequestPassSucceeded event.");
        Hide(() => Panel.PopupTransferConfirm.Show(null));
    }

    public void OnEventRequestPassFailed()
    {
        Log.Debug("get doEventRequestPassFailed event.");
        EndCheck();
        Prompt(TextId.BankCodeWrong);
    }

    /// <summary>
    /// Plain assignment replaces whatever handler was there, so showing the popup twice does not
    /// make one answer run twice.
    /// </summary>
    public void AddTelephoneVerifyEventListener()
    {
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout = OnEventVerifyCodeTimeout;
        TelephoneVerifyPlatform.doEventRequestPassSucceeded = OnEventRequestPassSucceeded;
        TelephoneVerifyPlatform.doEventRequestPassFailed = OnEventRequestPassFailed;
    }

    public void RemoveTelephoneVerifyEventListener()
    {
        TelephoneVerifyPlatform.doEventVerifyCodeTimeout -= OnEventVerifyCodeTimeout;
        TelephoneVerifyPlatform.doEventRequestPassSucceeded -= OnEventRequestPassSucceeded;
        TelephoneVerifyPlatform.doEventRequestPassFailed -= OnEventRequestPassFailed;
    }

    protected override void OnCreate() =>
        _codeInput.Changed.Add(() => _confirmBtn.Enabled = _codeInput.Text.Length > 0);

    protected override void Release()
    {
        StopCountdown();
        EndCheck();
        RemoveTelephoneVerifyEventListener();
        base.Release();
    }

    /// <summary>
    /// Emptying the field means that a wrong code is typed afresh; OnCreate's listener enables the
    /// button again with the first character.
    /// </summary>
    private void Prompt(int textId)
    {
        _messageLabel.Text = DefString.GetString(textId);
        _codeInput.Text = "";
        _confirmBtn.Enabled = false;
    }

    /// <summary>
    /// Unlocks only while a check is pending, so Release may call it after a failed answer has
    /// already done so.
    /// </summary>
    private void EndCheck()
    {
        if (_isChecking)
            LockManager.Instance.UnlockSystemUI(LockKey);

        _isChecking = false;
    }
}
