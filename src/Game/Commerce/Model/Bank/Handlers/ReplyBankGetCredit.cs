namespace OrvexStack;

/// <summary>The credit of the player who is about to be paid.</summary>
public partial class ReplyBankGetCredit
{
    public override void Invoke(int code, int creditType, int payerCredit, int payeeCredit) =>
        PlayerData.Instance.Bank.Raise(BankEventType.ReplyGetCredit, code, creditType, payerCredit, payeeCredit);
}
