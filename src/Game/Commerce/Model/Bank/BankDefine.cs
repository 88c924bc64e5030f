namespace Game.Project.Definition;

/// <summary>The bounds of a transfer, and the states that it goes through.</summary>
public static partial class BankDefine
{
    public const int TransferAmountMin = 200_000;
    public const int TransferRemainingBalanceMin = 300_000;

    public static int TransferPayeeListMax => DefineValue.GetTransferPayeeListMax();
}
