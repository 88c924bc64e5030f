/*
 * Fills its labels from the panel's pending transfer and, once confirmed, hides and runs
 * SendOrVerify. While the phone identification is in effect, that sends the transfer. Otherwise it
 * opens PopupEnterCode, at once if a code still has lifetime, or when the platform reports that a
 * requested code is ready. The two platform callbacks are set just before this and removed by
 * whichever answer comes first.
 */
namespace Game.Gui.Component;

/// <summary>The last look at a transfer. Confirming sends it, or first has a phone code asked for.</summary>
public sealed class UiGoldBankPopupTransferConfirm : GoldBankView
{
    [Bind] private Label _itemsLabel = null!;
    [Bind] private Label _transferAmountLabel = null!;
    [Bind] private Label _feeLabel = null!;
    [Bind] private Label _originPropertyLabel = null!;
    [Bind] private Label _remainingPropertyLabel = null!;
    [Bind] private Label _confirmLabel = null!;
    [Bind] private Sprite _creditIcon = null!;

    protected override string LockKey => "GoldBankPopupTransferConfirm";

    public void Show(Action? finishCb)
    {
        CoverPanel();
        PlayTweener(true, finishCb);
        InitData();
    }

    public void InitData()
    {
        // GetSpriteName may give null, so a credit has either a badge or, without one, its number
        // in the payee line.
        string badge = CreditType.GetSpriteName(Bank.Credit.Type) ?? "";
        string number = badge.Length == 0 ? $"{Bank.Credit.GetCredit()}" : "";
        _itemsLabel.Text = DefString.Format(TextId.BankConfirmPayee, Panel.PayeeName, number);
        _creditIcon.SpriteName = badge;
        // Half of both widths puts the icon against the right edge of a centred label: 200 and 40
        // give x = 120. The label's text is set first, since its size is used here.
        _creditIcon.Node.At = new Vector2((_itemsLabel.Size.X + _creditIcon.Size.X) / 2, 0);

        _transferAmountLabel.Text = $"{Panel.TransferAmount:N0}";
        _feeLabel.Text = $"{Panel.TransferFee:N0}";
        _originPropertyLabel.Text = $"{Info.Gold:N0}";
        // The fee comes out of the amount, not on top: 10,000 gold less a transfer of 3,000 leaves
        // 7,000, whatever the fee.
        _remainingPropertyLabel.Text = $"{Info.Gold - Panel.TransferAmount:N0}";
        _confirmLabel.Text = DefString.GetString(
            Bank.IsPhoneIdentifyEffective() ? TextId.BankSend : TextId.BankGetCode);
    }

    public void OnConfirmBtnClick()
    {
        PlayClick();
        Hide(SendOrVerify);
    }

    public void OnCloseBtnClick()
    {
        PlayClick();
        Hide(null);
    }

    public void OnEventVerifyCodeReady()
    {
        Log.Debug("get doEventVerifyCodeReady event.");
        RemoveTelephoneVerifyEventListener();
        Panel.PopupEnterCode.Show(null);
    }

    public void AddTelephoneVerifyEventListener()
    {
        TelephoneVerifyPlatform.doEventVerifyCodeReady = OnEventVerifyCodeReady;
        TelephoneVerifyPlatform.doEventVerifyCodeSendFailed = OnEventVerifyCodeSendFailed;
    }

    public void RemoveTelephoneVerifyEventListener()
    {
        TelephoneVerifyPlatform.doEventVerifyCodeReady -= OnEventVerifyCodeReady;
        TelephoneVerifyPlatform.doEventVerifyCodeSendFailed -= OnEventVerifyCodeSendFailed;
    }

    private void OnEventVerifyCodeSendFailed()
    {
        RemoveTelephoneVerifyEventListener();
        PanelGoldBank.ShowMessage(TextId.BankCodeNotSent);
    }

    private void SendOrVerify()
    {
        if (Bank.IsPhoneIdentifyEffective())
        {
            Log.Debug("phone identify is effective.");
            Panel.SendTransfer();
            return;
        }

        Log.Debug("phone identify is not effective.");
        // Set before the request, so that its answer finds them; OnEventVerifyCodeReady also
        // removes them on the shortcut below.
        AddTelephoneVerifyEventListener();
        var phone = TelephoneVerifyPlatform.Instance();
        int lifetime = phone.GetVerifyCodeExpiryTime();
        if (lifetime > 0)
        {
            Log.Debug("verify code expiry time is effective:{0}.", lifetime);
            OnEventVerifyCodeReady();
            return;
        }

        Log.Debug("verify code expiry time is not effective:{0}.", lifetime);
        phone.RequestTelephoneVerifyPass();
    }
}
