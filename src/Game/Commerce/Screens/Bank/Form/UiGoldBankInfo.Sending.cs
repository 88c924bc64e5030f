/*
 * Checks a transfer and carries it from the enter button to the server's reply.
 * ProcessTransferRequest stores payee and amount on Panel and asks for the payee's credit;
 * ReplyGetCredit then opens the confirmation. ReplyTransfer, on success, books the values kept on
 * Panel and clears the form.
 */
namespace Game.Gui.Component;

// Each check shows its own message when it fails.
public sealed partial class UiGoldBankInfo
{
    /// <summary>
    /// A negative amount turns into a huge one here, -1 into 4,294,967,295, so it is not taken as
    /// affordable just for being below the gold.
    /// </summary>
    public static bool CheckMoney(int amount) => Require(Info.Gold >= unchecked((uint)amount), TextId.BankGoldShort);

    public static bool CheckTransferAmountMin(int amount) =>
        Require(amount >= BankDefine.TransferAmountMin, TextId.BankAmountTooSmall);

    public static bool CheckTransferQuota(int amount) =>
        Require(IsQuotaUnlimit(Quota) || RemainingQuota >= amount, TextId.BankQuotaShort);

    public static bool CheckBalance(int amount) =>
        Require(Info.Gold - amount >= BankDefine.TransferRemainingBalanceMin, TextId.BankBalanceTooLow)
        && Require(Bank.GetAvailableGoldAmount() >= amount, TextId.BankGoldFrozen);

    public static bool CheckSelf(string payeeName) =>
        Require(!GameFunc.IsNameEqual(payeeName, Info.Nickname), TextId.BankToSelf);

    /// <summary>Checks the form, and asks for the payee's credit; the confirmation opens with the reply.</summary>
    public void ProcessTransferRequest()
    {
        string payee = _nameInput.Text;
        var typed = BigInteger.TryParse(_amountInput.Text, out var units) ? units * VipDesignTable.GoldUnit : 0;
        // Text that is no number has become 0. A value past int's range is clamped: 3,000,000,000
        // becomes 2,147,483,647 and no longer equals typed, which the too-large check below
        // catches.
        int amount = int.CreateSaturating(typed);
        // The chain stops at the first failure, so the player sees one message at a time.
        bool passes = Require(Bank.IsMobileBind(), TextId.BankNeedsPhone)
            && Require(Info.VipRank > 0, TextId.BankNeedsVip)
            && Require(GameFunc.CheckName(payee), TextId.BankBadName)
            && Require(amount != 0, TextId.BankNoAmount)
            && Require(typed == amount && amount <= DefineValue.GetTransferAmountMax(), TextId.BankAmountTooLarge)
            && CheckMoney(amount)
            && CheckTransferAmountMin(amount)
            && CheckTransferQuota(amount)
            && CheckBalance(amount)
            && CheckSelf(payee);
        if (!passes)
            return;

        Panel.PayeeName = payee;
        Panel.TransferAmount = amount;
        RpcSender.BankGetCredit(payee);
    }

    public void ReplyGetCredit(BankEvent e)
    {
        if (!e.Succeeded)
        {
            PanelGoldBank.ShowError(e.Code);
            return;
        }

        Bank.Credit.Update((int)e.paramsList[1]!, (int)e.paramsList[2]!, (int)e.paramsList[3]!);
        Panel.PopupTransferConfirm.Show(null);
    }

    public void ReplyTransfer(BankEvent e)
    {
        if (!e.Succeeded)
            return;

        AddPayeeNameToList();
        // Comes before InitData, which draws the remaining quota from the amount booked here.
        AddTransferredAmount();
        ResetInputValue(null);
        InitData();
    }

    public void AddTransferredAmount() => Bank.AddTransferredAmount(Panel.TransferAmount);

    private static bool Require(bool holds, int otherwiseText)
    {
        if (!holds)
            PanelGoldBank.ShowMessage(otherwiseText);

        return holds;
    }
}
