/*
 * Runs the countdown of a phone verification code on the title bar. Starting it reads the seconds
 * left from the verify platform and schedules a named, repeating tick. The tick lowers the shared
 * counter and writes the label until the counter falls below zero, when the timer is hidden and
 * the call cancelled.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelTitleBar
{
    private const int MinutesAndSeconds = 2;
    private const float FirstPhoneTick = 0.1f;

    // PENDING(LuckyDeposit): [Bind] private Label _luckyDepositLabel = null!; and bindLabel it on the Countdown of "luckyDeposit"
    [Bind] private Label _phoneIdentifyLable = null!;
    [Bind] private Node _phoneIdentifyTimer = null!;

    /// <summary>The seconds left on the verification code; 0 while it is not counted.</summary>
    private int _phoneIdentifyCountdown;

    private static int CalculatePhoneIdentifyCountdown()
    {
        int seconds = TelephoneVerifyPlatform.Instance().GetVerifyCodeExpiryTime();
        DebugTracer.Debug(DebugTracer.KEY_PHONE_IDENTIFY, "CalculatePhoneIdentifyCountdown():" + seconds);
        return seconds;
    }

    // PENDING(LuckyDeposit): StartLuckyDepositCountdown, LuckyDepositCountdown (writes _luckyDepositLabel) and StopLuckyDepositCountdown
    private void StartPhoneIdentifyCountdown()
    {
        if (!_btnPhoneIdentify.Enable)
            return;

        // Cancels the tick of an earlier start, so that two never lower the counter together, and
        // leaves the timer hidden if one of the returns below is taken.
        ClosePhoneIdentifyUI();
        bool isBound = TelephoneVerifyPlatform.Instance().IsBind();
        _btnPhoneIdentify.Present(!isBound);
        if (isBound)
            return;

        _phoneIdentifyCountdown = CalculatePhoneIdentifyCountdown();
        if (_phoneIdentifyCountdown <= 0)
            return;

        _phoneIdentifyTimer.SetActive(true);
        CallEvery(nameof(PhoneIdentifyCountdown), FirstPhoneTick, 1);
    }

    /// <summary>
    /// Scheduled and cancelled by its name. It lowers the counter before testing it: from 2 the
    /// label shows 1, then 0, and the third tick closes the timer.
    /// </summary>
    private void PhoneIdentifyCountdown()
    {
        if (--_phoneIdentifyCountdown < 0)
            ClosePhoneIdentifyUI();
        else
            _phoneIdentifyLable.Text = GameTime.instance.SecConvertToTimeString(_phoneIdentifyCountdown, MinutesAndSeconds);
    }

    private void StopPhoneIdentifyCountdown()
    {
        CancelCall(nameof(PhoneIdentifyCountdown));
        _phoneIdentifyCountdown = 0;
    }

    private void ClosePhoneIdentifyUI()
    {
        StopPhoneIdentifyCountdown();
        _phoneIdentifyTimer.SetActive(false);
    }
}
