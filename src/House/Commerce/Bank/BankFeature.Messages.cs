/*
 * Builds the bank's messages to clients: a payee's credit, the account with its waiting and frozen
 * gold, and the history. A change made by somebody else leaves a mark in unseen_transfers, and
 * Remind tells the player for as long as the mark is there. Only sending the history removes it,
 * so Announce must write the mark before it calls Remind.
 */
namespace House.Commerce;

public sealed partial class BankFeature
{
    private const int HistoryLength = 100;

    private static string ListOf(IEnumerable<JsonObject> rows) => new JsonArray([.. rows]).ToJsonString();

    // A payee who cannot be paid is refused here already, before the payer is asked for a phone code.
    private void SendPayeeCredit(Player payer, string name)
    {
        var payee = Players.FindByNickname(name);
        var result = payee == null ? BankResult.UnknownNickname : FaultOfPayee(payer, payee) ?? BankResult.Done;
        // An unknown nickname still gets a full reply, with default credit beside the error.
        var credit = payee == null ? default : Get<CreditFeature>().Of(payee);
        payer.Send(ClientCalls.ReplyBankGetCredit((int)result, (int)credit.Badge, credit.AsPayer, credit.AsPayee));
    }

    private void SendAccount(Player player) => player.Send(ClientCalls.ReplyBankGetTransferList(
        (int)BankResult.Done,
        ListOf(WaitingFor(player).Select(transfer => transfer.ToJson())),
        ListOf(FrozenOf(player).Select(part => new JsonObject { [AmountKey] = part.Amount, [ExpiredTimeKey] = part.Until })),
        int.CreateSaturating(SentToday(player))));

    // Each side learns only its own balance.
    private void SendHistory(Player player)
    {
        // The payer's balance goes into the row itself, the payee's into a separate object under
        // the transfer's uid. If a payer had 700,000 left, only the payer's own history shows that
        // number.
        var rows = new List<JsonObject>();
        var balances = new JsonObject();
        foreach (var transfer in Load($"""
            SELECT * FROM transfers WHERE payer = {player} OR payee = {player} ORDER BY id DESC LIMIT {HistoryLength}
            """))
        {
            var row = transfer.ToJson();
            if (transfer.Payer == player)
                row[PayerRemainingMoneyKey] = int.CreateSaturating(transfer.PayerLeft);
            else
                balances[transfer.Uid] = int.CreateSaturating(transfer.PayeeHad);

            rows.Add(row);
        }

        Db.Execute($"DELETE FROM unseen_transfers WHERE player = {player}");
        player.Send(ClientCalls.ReplyBankGetTransferHistory((int)BankResult.Done, ListOf(rows), balances.ToJsonString()));
    }

    /// <summary>Tells a player of a change that somebody else has made, now or at their next sign-in.</summary>
    private void Announce(Player player)
    {
        Db.Execute($"INSERT OR IGNORE INTO unseen_transfers VALUES ({player})");
        Remind(player);
    }

    private void Remind(Player player)
    {
        var hasNews = Db.Exists($"SELECT 1 FROM unseen_transfers WHERE player = {player}");
        if (hasNews)
            player.Send(ClientCalls.ReplyBankTransferHistoryUpdated());

        // Transfers that wait for the player are reason enough to send the account, even without
        // news.
        if (hasNews || WaitingFor(player).Count > 0)
            SendAccount(player);
    }
}
