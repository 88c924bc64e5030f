namespace Game.Project.Definition;

/// <summary>The bounds of a transfer, and the states that it goes through.</summary>
public static class BankDefine
{
    public const int TransferAmountMin = 200_000;
    public const int TransferRemainingBalanceMin = 300_000;

    public enum TransferStatus
    {
        Created = 1,
        Declined = 2,
        Accepted = 3,
        Expired = 4,
        DeclinedReturn = 5,
        ExpiredReturn = 6,
    }

    public static int TransferPayeeListMax => DefineValue.GetTransferPayeeListMax();
}
