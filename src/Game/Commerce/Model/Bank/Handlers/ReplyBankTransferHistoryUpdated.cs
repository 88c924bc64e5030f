namespace OrvexStack;

/// <summary>The history holds something that the player has not seen.</summary>
public partial class ReplyBankTransferHistoryUpdated
{
    public override void Invoke() => PlayerData.Instance.Bank.TransferHistoryUpdated = true;
}
