/*
 * Passes both JSON texts to ServerTransferInfo through BankData.Receive, so they are parsed only
 * on a success code, and the history is replaced only if parsing succeeds.
 */
namespace OrvexStack;

/// <summary>The transfers that the player has sent and received.</summary>
public partial class ReplyBankGetTransferHistory
{
    public override void Invoke(int code, string jsonHistory, string jsonRemainingMoneyRecord)
    {
        var bank = PlayerData.Instance.Bank;
        bank.Receive(
            nameof(ReplyBankGetTransferHistory),
            BankEventType.ReplyTransferHistory,
            code,
            () => ServerTransferInfo.ReadHistory(jsonHistory, jsonRemainingMoneyRecord),
            bank.SetHistoryData);
    }
}
