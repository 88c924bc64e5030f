using static Game.Form.TracePointDesignTable;

namespace Game.Gui.Panel;

public sealed partial class PanelPhoneIdentify
{
    private const float RetryDelay = 1;

    [Bind] private Node _phoneIdentifyPanel = null!;
    [Bind] private Button _phoneIdentifyCloseBtn = null!;
    [Bind] private Button _phoneIdentifyOkBtn = null!;
    [Bind] private TextField _phoneIdentifyInput = null!;
    [Bind] private Label _phoneIdentifySystemMsg = null!;

    /// <summary>The text that says what is wrong with a number; null when nothing is.</summary>
    private static int? FaultOf(string number)
    {
        if (number.Length != TelephoneVerifyPlatform.NumberLength)
            return TextId.PhoneNumberShort;

        var hasPrefix = number.StartsWith(TelephoneVerifyPlatform.NumberPrefix, StringComparison.Ordinal);
        return hasPrefix ? null : TextId.PhoneNumberPrefix;
    }

    private void ResetNumberStep()
    {
        _phoneIdentifyInput.Text = "";
        _phoneIdentifySystemMsg.Node.SetActive(false);
        EnableNumberStep(true);
        _phoneIdentifyInput.HasFocus = true;
    }

    private void EnableNumberStep(bool enabled)
    {
        _phoneIdentifyInput.Node.SetActive(enabled);
        _phoneIdentifyOkBtn.Enabled = enabled;
        _phoneIdentifyCloseBtn.Enabled = enabled;
    }

    private void OnPhoneInputChange()
    {
        var fault = FaultOf(_phoneIdentifyInput.Text);
        _phoneIdentifySystemMsg.Node.SetActive(_phoneIdentifyInput.Text != "");
        Say(_phoneIdentifySystemMsg, fault ?? TextId.PhoneInputValid, fault == null);
        _phoneIdentifyOkBtn.Enabled = fault == null;
    }

    private void OnPhoneOkClick()
    {
        if (!_phoneIdentifyOkBtn.Enabled || !TakeClick())
            return;

        Trace(PANEL_PHONE_IDENTIFY_PHONE_OK_BTN);
        if (Phone.GetBindFailHistory() >= DefineValue.GetPhoneIdentifyTotalFailCount())
            Tell(TextId.PhoneTotalLimit);
        else if (_expiredCodes.Today() >= DefineValue.GetPhoneIdentifyDailyFailCount())
            Tell(TextId.PhoneDailyLimit);
        else
            SubmitNumber(_phoneIdentifyInput.Text);
    }

    private void SubmitNumber(string number)
    {
        EnableNumberStep(false);
        if (FaultOf(number) is { } fault)
        {
            Tell(fault);
            CallAfter(nameof(ResetNumberStep), RetryDelay);
            return;
        }

        _phoneIdentifySystemMsg.Node.SetActive(true);
        Say(_phoneIdentifySystemMsg, TextId.PhoneSending, true);
        Phone.StartTelephoneBind(number);
    }

    private void doEventHasBinded()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_HAS_BINDED);
        Tell(TextId.PhoneAlreadyBound, ResetNumberStep);
    }

    private void doEventTelephoneNumberRepeat()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_TELEPHONE_NUMBER_REPEAT);
        Tell(TextId.PhoneNumberTaken, ResetNumberStep);
    }

    private void doEventBindFailLock()
    {
        Trace(PANEL_PHONE_IDENTIFY_DOEVENT_BIND_FAILLOCK);
        Tell(TextId.PhoneLocked, ResetNumberStep);
    }

    private void doEventVerifyCodeSendFailed() => Tell(TextId.PhoneSendFailed, ResetNumberStep);
}
