/*
 * Adds transfers between players to the random sequences. Transfer takes the amount from the
 * sender's ledger once the house agrees, and AnswerTransfer books the payee's share when an
 * acceptance succeeds. Returned gold comes without a request of the payer's, so
 * BookReturnedTransfers looks for it in the history before each audit. The two sets of transfer
 * ids outlive the steps and keep a transfer from being answered or returned twice.
 */
using House.Commerce;
using House.Phones;

namespace House.Tests.Commerce;

// Transfers.
public abstract partial class ConservationTests
{
    private readonly HashSet<string> _answeredTransfers = [];
    private readonly HashSet<string> _returnedTransfers = [];

    private static async Task<List<JsonNode>> TransfersOfAsync(Trader trader)
    {
        await trader.Client.SendAsync(ServerCalls.BankGetTransferHistory());
        var history = trader.Client.Take(ClientCalls.ReadReplyBankGetTransferHistory).jsonHistory;
        return [.. JsonNode.Parse(history)!.AsArray().OfType<JsonNode>()];
    }

    private static bool IsSide(Trader trader, JsonNode transfer, string side) =>
        (string)transfer[$"{side}_uid"]! == trader.Client.Uid;

    [Errand("transferred", "not transferred", Weight = 12)]
    private async Task Transfer(Trader trader)
    {
        // Zero, negative and extreme amounts must be refused: a negative one that got through
        // would add gold to the sender. 200,000 stands twice to be drawn more often.
        var amount = Any(
            [0, -200_000, int.MinValue, int.MaxValue, 199_999, 200_000, 200_000, 200_001, 233_333, 250_000]);
        var wage = _random.Next(600_000);
        // The command sets the gold rather than adding to it, hence the sum; only the wage is new
        // and is booked.
        await CommandAsync(trader.Client, $"gold {trader.Owns(Gold) + wage}");
        trader.Book(Gold, wage);
        await RunAsync(trader.Client, (house, player) =>
        {
            house.Get<PhonesFeature>().Vouch(player);
            player.VipRank = Math.Max(player.VipRank, 2);
        });

        var payee = Any(["Ming", "Mei", "MING", "mei", "OldChen", "Nobody"]);
        await trader.Client.SendAsync(ServerCalls.BankTransfer(payee, amount));
        var sent = trader.Client.Take(ClientCalls.ReadReplyBankTransfer) == 0;
        _seen.Add(sent ? "transferred" : "not transferred");
        if (sent)
            trader.Book(Gold, -amount);
    }

    [Errand("answered", "not answered", Weight = 12)]
    private async Task AnswerTransfer(Trader trader)
    {
        var transfers = await TransfersOfAsync(trader);
        var waiting = transfers.FindAll(row => (int)row["status"]! == (int)TransferStatus.Waiting);
        // Any cannot draw from an empty list.
        if (transfers.Count == 0)
            return;

        // Three times in four a waiting transfer is taken if there is one; else any row, which may
        // be answered already or be the trader's own.
        var transfer = Any(waiting.Count > 0 && _random.Next(4) > 0 ? waiting : transfers);
        var (uid, answer) = ((string)transfer["uid"]!, Any([3, 3, 3, 2, 2, 5]));
        await trader.Client.SendAsync(ServerCalls.BankUpdateTransfer(uid, answer));

        var answered = trader.Client.Take(ClientCalls.ReadReplyBankUpdateTransfer).code == 0;
        _seen.Add(answered ? "answered" : "not answered");
        if (!answered)
            return;

        // A successful answer must come from the payee and be the first for this transfer.
        Assert.True(IsSide(trader, transfer, "payee") && _answeredTransfers.Add(uid));
        if (answer == (int)TransferStatus.Accepted)
            trader.Book(Gold, (long)transfer["amount"]! - (long)transfer["fee"]!);
    }

    [Errand(When = When.BeforeAudit)]
    private async Task BookReturnedTransfers(Trader trader)
    {
        foreach (var transfer in await TransfersOfAsync(trader))
        {
            var status = (TransferStatus)(int)transfer["status"]!;
            // This runs after every step and meets the same rows again, so Add comes last: it
            // records a transfer only once it has been returned to this payer, and lets it be
            // booked once, whole and without a fee.
            if (IsSide(trader, transfer, "payer")
                && status is TransferStatus.DeclinedAndReturned or TransferStatus.ExpiredAndReturned
                && _returnedTransfers.Add((string)transfer["uid"]!))
            {
                trader.Book(Gold, (long)transfer["amount"]!);
            }
        }
    }
}
