using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

public sealed partial class PanelPhoneIdentify
{
    private const int CodeLength = 6;
    private const int WarningSeconds = 30;
    private const float FirstTick = 0.1f;
    private const int MinutesAndSeconds = 2;

    [Bind] private Node _verifyCodePanel = null!;
    [Bind] private Button _verifyCodeCloseBtn = null!;
    [Bind] private Button _verifyCodeOkBtn = null!;
    [Bind] private TextField _verifyCodeInput = null!;
    [Bind] private Label _verifyCodeSystemMsg = null!;
    [Bind] private Label _verifyCodeTimer = null!;

    private (string Text, Color Color) _verifyCodeSystemMsgBackup;
    private int _verifyCountdown;

    /// <summary>The seconds left to enter the code.</summary>
    public int GetVerifyCountDown() => _verifyCountdown;

    private void ShowCodeStep(bool shown)
    {
        _verifyCodePanel.SetActive(shown);
        _phoneIdentifyPanel.SetActive(!shown);
    }

    private void StartCodeStep()
    {
        ShowCodeStep(true);
        EnableNumberStep(false);
        ResetCodeStep();

        CancelCall(nameof(OnCountdown));
        _verifyCountdown = Phone.GetVerifyCodeExpiryTime();
        ShowTimeLeft();
        if (_verifyCountdown > 0)
            CallEvery(nameof(OnCountdown), FirstTick, 1);
    }

    private void ResetCodeStep()
    {
        _verifyCodeInput.Text = "";
        (_verifyCodeSystemMsg.Text, _verifyCodeSystemMsg.Color) = _verifyCodeSystemMsgBackup;
        EnableCodeStep(true);
        _verifyCodeInput.HasFocus = true;
    }

    private void EnableCodeStep(bool enabled)
    {
        _verifyCodeInput.Enabled = enabled;
        _verifyCodeOkBtn.Enabled = enabled;
        _verifyCodeCloseBtn.Enabled = enabled;
    }

    private void ShowTimeLeft() =>
        _verifyCodeTimer.Text = GameTime.instance.SecConvertToTimeString(_verifyCountdown, MinutesAndSeconds);

    private void OnCountdown()
    {
        _verifyCountdown--;
        if (_verifyCountdown < 0)
        {
            ExpireCode();
            return;
        }

        if (_verifyCountdown <= WarningSeconds)
            Say(_verifyCodeSystemMsg, TextId.PhoneCodeExpiring, false);

        ShowTimeLeft();
    }

    private void ExpireCode()
    {
        CancelCall(nameof(OnCountdown));
        EnableCodeStep(false);
        Say(_verifyCodeSystemMsg, TextId.PhoneCodeExpired, false);
        _expiredCodes.Add();
        Tell(TextId.PhoneCodeTimeout, Hide);
    }

    private void OnVerifyInputChange()
    {
        var isComplete = _verifyCodeInput.Text.Length >= CodeLength;
        Say(_verifyCodeSystemMsg, isComplete ? TextId.PhoneInputValid : TextId.PhoneCodeShort, isComplete);
        _verifyCodeOkBtn.Enabled = isComplete;
    }

    private void OnVerifyOkClick()
    {
        if (!_verifyCodeOkBtn.Enabled || !TakeClick())
            return;

        Trace(PANEL_PHONE_IDENTIFY_VERIFY_OK_BTN);

        // The button starts out enabled, and an empty code would cost one of three tries.
        if (_verifyCodeInput.Text.Length < CodeLength)
        {
            OnVerifyInputChange();
            return;
        }

        EnableCodeStep(false);
        Say(_verifyCodeSystemMsg, TextId.PhoneChecking, true);
        Phone.DoTelephoneBind(_verifyCodeInput.Text.ToUpperInvariant());
    }

    private void doEventVerifyCodeReady()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_VERIFY_CODE_READY);
        if (IsActive && !Phone.IsBind())
            StartCodeStep();
        else
            Log.Warn("A code was sent that this panel does not wait for.");
    }

    private void doEventVerifyCodeTimeout()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_VERIFY_CODE_TIMEOUT);
        ExpireCode();
    }

    private void doEventBindFailed()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_BIND_FAILED);
        Tell(TextId.PhoneCodeWrong, ResetCodeStep);
    }

    private void doEventBindSucceeded()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_BIND_SUCCEEDED);
        CancelCall(nameof(OnCountdown));
        _verifyCountdown = 0;
        PhoneBinding.Report();
        Tell(TextId.PhoneBound, Hide);
    }
}
