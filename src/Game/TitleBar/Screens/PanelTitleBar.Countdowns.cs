namespace Game.Gui.Panel;

public sealed partial class PanelTitleBar
{
    private const int MinutesAndSeconds = 2;
    private const int HoursMinutesAndSeconds = 3;
    private const float FirstPhoneTick = 0.1f;

    [Bind] private Label _luckyDepositLabel = null!;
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

    private void StartLuckyDepositCountdown()
    {
        if (!LuckyDeposit.Instance.HasOffer())
            _btnLuckyDeposit.Present(false);
        else if (!IsCallPending(nameof(LuckyDepositCountdown)))
            CallEvery(nameof(LuckyDepositCountdown), 0, 1);
    }

    private void LuckyDepositCountdown()
    {
        var offers = LuckyDeposit.Instance;
        int seconds = offers.CalculateLuckyDepositCountdown();
        if (seconds >= 0)
        {
            _luckyDepositLabel.Text = GameTime.instance.SecConvertToTimeString(seconds, HoursMinutesAndSeconds);
            return;
        }

        StopLuckyDepositCountdown();
        _btnLuckyDeposit.Present(false);
        if (offers.NowType == LuckyDeposit.ShowType.LuckyDeposit)
            offers.GetLuckyDepositStatus();
    }

    private void StopLuckyDepositCountdown() => CancelCall(nameof(LuckyDepositCountdown));

    private void StartPhoneIdentifyCountdown()
    {
        if (!_btnPhoneIdentify.Enable)
            return;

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

    private void PhoneIdentifyCountdown()
    {
        if (--_phoneIdentifyCountdown < 0)
            ClosePhoneIdentifyUI();
        else
            _phoneIdentifyLable.Text = GameTime.instance.SecConvertToTimeString(
                _phoneIdentifyCountdown, MinutesAndSeconds);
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
