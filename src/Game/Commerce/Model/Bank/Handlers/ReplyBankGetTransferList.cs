namespace OrvexStack;

/// <summary>The transfers that wait for an answer, the frozen gold, and how much of the quota is used.</summary>
public partial class ReplyBankGetTransferList
{
    public override void Invoke(int code, string jsonTransferList, string jsonFrozenProperties, int transferredAmount)
    {
        var bank = PlayerData.Instance.Bank;
        bank.Receive(nameof(ReplyBankGetTransferList), BankEventType.ReplyGetTransferList, code, Read, reply =>
        {
            bank.SetTransferredAmount(transferredAmount);
            bank.SetTarnsferData(reply.Incoming);
            bank.SetFrozenProperties(reply.Frozen);
        });

        (Dictionary<string, TransferInfoData> Incoming, List<FrozenPropertyData> Frozen) Read() => (
            ServerTransferInfo.ReadIncoming(jsonTransferList),
            [.. Json.ParseArray(jsonFrozenProperties).Select(FrozenPropertyData.Read)]);
    }
}
