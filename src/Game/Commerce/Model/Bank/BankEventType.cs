namespace Game.Project.Player;

/// <summary>The events of <see cref="BankData"/>. Each begins with the reply's code.</summary>
public static class BankEventType
{
    public const int ReplyTransfer = 1;
    public const int ReplyTransferHistory = 2;

    /// <summary>Also carries the credit type, the credit as payer and the credit as payee.</summary>
    public const int ReplyGetCredit = 3;

    /// <summary>Also carries the transfer's uid.</summary>
    public const int ReplyUpdateTransfer = 4;

    public const int ReplyGetTransferList = 5;
    public const int ReplyBankGetCreditHistory = 6;
}
