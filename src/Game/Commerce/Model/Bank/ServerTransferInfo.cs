/*
 * Turns the bank's JSON arrays into dictionaries of transfers keyed by uid. Both public readers go
 * through ReadAll, which applies a row reader to each element; the history reader starts from the
 * same ReadOffer fields and adds the parties and their remaining gold.
 */
namespace Game.Project.Data;

/// <summary>Reads transfers as the server writes them.</summary>
public static class ServerTransferInfo
{
    /// <summary>The transfers that wait for the player's answer, by uid.</summary>
    public static Dictionary<string, TransferInfoData> ReadIncoming(string json) => ReadAll(json, ReadOffer);

    /// <summary>The history, by uid; the second text maps uids to the payee's gold.</summary>
    public static Dictionary<string, TransferInfoData> ReadHistory(string json, string remainingMoneyJson)
    {
        var remainingMoney = Json.ParseObject(remainingMoneyJson);
        return ReadAll(json, row =>
        {
            var transfer = ReadOffer(row);
            transfer.PayeeUid = row.Text("payee_uid");
            transfer.PayerUid = row.Text("payer_uid");
            transfer.PayeeName = row.Text("payee_name");
            transfer.PayerRemainingMoney = row.Int("payer_remaining_money");
            // The payee's gold is not in the row but in the second object, under the transfer's
            // uid, so ReadOffer must have set Uid first.
            transfer.PayeeRemainingMoney = remainingMoney.Int(transfer.Uid);
            return transfer;
        });
    }

    private static Dictionary<string, TransferInfoData> ReadAll(string json, Func<JsonObject, TransferInfoData> read)
    {
        var transfers = new Dictionary<string, TransferInfoData>();
        // The indexer lets a later row with the same uid replace the earlier one, where Add would
        // throw.
        foreach (var transfer in Json.ParseArray(json).Select(row => read(row.ToObject())))
            transfers[transfer.Uid] = transfer;

        return transfers;
    }

    private static TransferInfoData ReadOffer(JsonObject row) => new()
    {
        Uid = row.Text("uid"),
        PayerName = row.Text("payer_name"),
        Status = (BankDefine.TransferStatus)row.Int("status"),
        Amount = row.Int("amount"),
        Fee = row.Int("fee"),
        CreateTime = row.Int("create_time"),
        Deadline = row.Int("deadline"),
    };
}
