/*
 * Adds purchases for money, the monthly card's daily gold and relief for the broke to the random
 * sequences. PayAndClaim carries out the payment and the delivery, and its callers book the goods
 * from the tables only if the payment was taken. The card and relief are judged by the reply's
 * code instead. What is booked here must match the holdings at the audit that ends the step.
 */
using House.Commerce;

namespace House.Tests.Commerce;

// Deposits, the monthly card and relief.
public abstract partial class ConservationTests
{
    [Errand("deposited", "not deposited", Weight = 3)]
    private async Task Deposit(Trader trader)
    {
        // Small packs, so that gold stays scarce.
        var key = Any([1, 11, 11, 0, -1, 2001]);
        if (!await PayAndClaim(trader, key, "deposited", "not deposited"))
            return;

        var row = Tables.GoldpriceList[key];
        // Multiplied before dividing, as these are whole numbers: 90,000 gold with 5 percent extra
        // books 94,500.
        trader.Book(Gold, Tables.GoldpriceSetup[row.ProductId].Gold * (100 + row.PreferentialPercent) / 100);
        trader.Book(row.ItemId, row.ItemNumber);
    }

    /// <summary>
    /// Pays for a product, sometimes restarts the house before the delivery, claims the delivery twice, and asks for
    /// the deposit list, whose answer follows all that the delivery has sent.
    /// </summary>
    private async Task<bool> PayAndClaim(Trader trader, int key, string paidSeen, string refusedSeen)
    {
        var paid = await RunAsync(trader.Client, (house, player) => Purchases.TryPay(house, player, key));
        _seen.Add(paid ? paidSeen : refusedSeen);
        // A paid purchase must outlive the restart. Restart also gives the trader a new client, so
        // trader.Client has to be read afresh below.
        if (paid && _random.Next(4) == 0)
            await Restart(trader);

        // The caller books the goods once at most, so a second claim that delivered again, or a
        // claim without payment, would fail the audit.
        for (var claim = 0; claim < 2; claim++)
            await RunAsync(trader.Client, Purchases.Deliver);

        await trader.Client.SendAsync(ServerCalls.DepositList(1));
        return paid;
    }

    [Errand("card paid", "card refused", Weight = 3)]
    private async Task ClaimCard(Trader trader)
    {
        // The result is dropped on purpose: the trader may hold a card already, and the reply to
        // the reward request decides what is booked.
        await RunAsync(trader.Client, (house, player) =>
            Purchases.TryPay(house, player, MonthlyCardFeature.ProductKey) && Purchases.Deliver(house, player));
        await trader.Client.SendAsync(ServerCalls.GetMonthlyCardReward());
        var paid = trader.Client.Take(ClientCalls.ReadReplyGetMonthlyCardReward).result == 0;
        _seen.Add(paid ? "card paid" : "card refused");
        if (paid)
            trader.Book(Gold, Tables.Tunable("monthly_card_daily_gold"));
    }

    /// <summary>
    /// Only the refusal must be seen, since a grant needs a trader who happens to be short of gold.
    /// </summary>
    [Errand("no relief", Weight = 2)]
    private async Task AskForRelief(Trader trader)
    {
        await trader.Client.SendAsync(ServerCalls.BankruptcyProtect());
        if (trader.Client.Take(ClientCalls.ReadReplyBankruptcyProtect).status != 0)
        {
            _seen.Add("no relief");
            return;
        }

        // The relief is not booked yet, so the ledger still shows the gold from before the
        // request.
        Assert.True(trader.Owns(Gold) < Tables.Tunable("bankruptcy_protect_gold_amount"));
        var hasPhone = await RunAsync(
            trader.Client, (house, player) => house.Get<Phones.PhonesFeature>().IsBound(player));
        trader.Book(Gold, Tables.Tunable($"bankruptcy_protect_{(hasPhone ? "has" : "no")}_mobile_reward"));
    }
}
