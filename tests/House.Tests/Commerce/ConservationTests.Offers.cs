namespace House.Tests.Commerce;

// The lucky deposit and the daily promotion.
public abstract partial class ConservationTests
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
        if (!await PayAndClaim(trader, key, "offer bought", "offer refused"))
            return;

        long gold = Tables.GoldpriceSetup[product].Gold;
        trader.Book(Gold, gold + (gold * percent / 100));
    }
}
