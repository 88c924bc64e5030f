/*
 * Shows the finished transfer from the panel's figures and the player's present gold. Show fills
 * the VIP and mobile view, starts the opening animation and then fills the labels.
 */
namespace Game.Gui.Component;

/// <summary>The receipt of a transfer that has gone through.</summary>
public sealed class UiGoldBankTransferConfirm : GoldBankView
{
    [Bind] private UiGoldBankVipAndMobile _uiGoldBankVipAndMobile = null!;
    [Bind] private Label _payeeNameLabel = null!;
    [Bind] private Label _transferAmountLabel = null!;
    [Bind] private Label _feeLabel = null!;
    [Bind] private Label _obtainedPropertyLabel = null!;
    [Bind] private Label _originPropertyLabel = null!;
    [Bind] private Label _remainingPropertyLabel = null!;

    protected override string? LockKey => null;

    public void Show(Action? finishCb)
    {
        _uiGoldBankVipAndMobile.InitData();
        PlayTweener(true, finishCb);
        InitData();
    }

    // The gold has already left the balance.
    public void InitData()
    {
        _payeeNameLabel.Text = Panel.PayeeName;
        _transferAmountLabel.Text = $"{Panel.TransferAmount:N0}";
        _feeLabel.Text = $"{Panel.TransferFee:N0}";
        // The payee bears the fee: 3,000 with a fee of 60 gives 2,940.
        _obtainedPropertyLabel.Text = $"{Panel.TransferAmount - Panel.TransferFee:N0}";
        // Adds the amount back to the reduced balance: 7,000 gold after a transfer of 3,000 gives
        // 10,000 before it.
        _originPropertyLabel.Text = $"{Info.Gold + Panel.TransferAmount:N0}";
        _remainingPropertyLabel.Text = $"{Info.Gold:N0}";
    }
}
