namespace OrvexStack;

/// <summary>The outcome of a transfer. The money message has come before it.</summary>
public partial class ReplyBankTransfer
{
    public override void Invoke(int code) => PlayerData.Instance.Bank.Raise(BankEventType.ReplyTransfer, code);
}
