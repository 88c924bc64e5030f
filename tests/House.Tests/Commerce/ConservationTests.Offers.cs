namespace House.Tests.Commerce;

// The lucky deposit and the daily promotion.
public sealed partial class ConservationTests
{
    [Errand("offer bought", "offer refused", Weight = 4)]
    private async Task BuyOffer(Trader trader)
    {
        // Asking is what grants a lucky deposit, so it is asked for more often than it is bought.
        if (_random.Next(2) == 0)
            await trader.Client.SendAsync(ServerCalls.GetLuckyDeposit());

        var offers = Tables.LuckyDeposit.Select(row => (row.SdkProductId, row.ProductId, row.PreferentialPercent))
            .Concat(Tables.PrepaidPromotion.Select(row => (row.SdkProductId, row.ProductId, row.PreferentialPercent)))
            .ToList();
        var (key, product, percent) = Any(offers);
        var paid = await RunAsync(trader.Client, (house, player) => Purchases.TryPay(house, player, key));
        _seen.Add(paid ? "offer bought" : "offer refused");
        if (paid && _random.Next(4) == 0)
            await Restart(trader);

        for (var claim = 0; claim < 2; claim++)
            await RunAsync(trader.Client, Purchases.Deliver);

        // Its answer follows all that the delivery has sent.
        await trader.Client.SendAsync(ServerCalls.DepositList(1));
        if (!paid)
            return;

        long gold = Tables.GoldpriceSetup[product].Gold;
        trader.Book(Gold, gold + (gold * percent / 100));
    }
}
