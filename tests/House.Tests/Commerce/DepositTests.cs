/*
 * Checks what purchases, the monthly card, the lucky deposit, the promotions and relief pay out,
 * and how often. BuyAsync pays for a product and delivers it inside the house, while the other
 * requests go through the client. Time limits are tested by moving the house's clock between
 * requests. Gold is read from the client where messages have brought it up to date, and otherwise
 * from the player in the house.
 */
using House.Commerce;
using House.Sessions;

namespace House.Tests.Commerce;

public sealed class DepositTests : HouseTest
{
    private const int LuckyKey = 2001;
    private const int SmallPromotion = 3001;
    private const int LargePromotion = 3002;

    [Fact]
    public async Task AFirstPurchaseSellsOnce_AndMakesAVip()
    {
        var client = await SignInAsync("Ming");

        Assert.True(await BuyAsync(client, 12));
        Assert.Equal((1u, 12u), client.Take(ClientCalls.ReadReplyUpdateDeposit));
        Assert.False(await BuyAsync(client, 12));
        Assert.True(await BuyAsync(client, 2));

        // Product 12 brought 180,000 and product 2 brought 94,500; the refused second purchase of
        // 12 added nothing.
        Assert.Equal(WalletFeature.StartingGold + 180_000 + 94_500, client.Gold);
        Assert.Equal(1, await RunAsync(client, (_, player) => player.VipRank));
    }

    [Fact]
    public async Task ARanksBonusIsPaidOnceInEachLaterMonth()
    {
        var client = await SignInAsync("Ming");
        await BuyAsync(client, 6);
        var gold = client.Gold;

        // The bonus is the total gained so far. No month is longer than 31 days, so that step
        // always reaches a later month and pays 10,000; the last sign-in falls in the same month
        // and adds nothing.
        foreach (var (days, bonus) in ((int, int)[])[(0, 0), (31, 10_000), (0, 10_000)])
        {
            await AdvanceAsync(TimeSpan.FromDays(days));
            await RunAsync(client, (house, player) =>
            {
                // Publishing the event does the work of a sign-in without a new connection.
                house.Events.Publish(new SignedIn(player));
                return true;
            });
            Assert.Equal(gold + bonus, await RunAsync(client, (_, player) => player.Gold));
        }
    }

    [Fact]
    public async Task TheCardPaysOnceADay_ForThirtyDays()
    {
        var client = await SignInAsync("Ming");
        Assert.False(await ClaimAsync());
        Assert.True(await BuyAsync(client, MonthlyCardFeature.ProductKey));
        Assert.False(await BuyAsync(client, MonthlyCardFeature.ProductKey));

        for (var day = 1; day <= 31; day++)
        {
            // The left claim runs first: it pays on days 1 to 30, the second claim of a day is
            // refused, and on day 31 both are.
            Assert.Equal((day <= 30, false), (await ClaimAsync(), await ClaimAsync()));
            await AdvanceAsync(TimeSpan.FromDays(1));
        }

        // Thirty days at 10,000 each; buying the card gives no gold by itself.
        Assert.Equal(WalletFeature.StartingGold + 300_000, client.Gold);

        async Task<bool> ClaimAsync()
        {
            await client.SendAsync(ServerCalls.GetMonthlyCardReward());
            return client.Take(ClientCalls.ReadReplyGetMonthlyCardReward).result == 0;
        }
    }

    [Fact]
    public async Task ALuckyDepositIsSoldOnlyWhileItIsGranted()
    {
        var client = await SignInAsync("Ming");
        // The order within the pair matters, since asking is what may grant the deposit. An id of
        // 0 means that none is granted.
        Assert.Equal((0, false), (await AskAsync(), await BuyAsync(client, LuckyKey)));

        await AdvanceAsync(TimeSpan.FromDays(1));
        Assert.Equal(1, await AskAsync());
        // Two hours are enough for the unused grant to lapse.
        await AdvanceAsync(TimeSpan.FromHours(2));
        Assert.Equal((0, false), (await AskAsync(), await BuyAsync(client, LuckyKey)));

        await AdvanceAsync(TimeSpan.FromDays(3));
        Assert.Equal((1, true), (await AskAsync(), await BuyAsync(client, LuckyKey)));
        // Selling it ends the grant at once.
        Assert.Equal((0, false), (await AskAsync(), await BuyAsync(client, LuckyKey)));

        async Task<int> AskAsync()
        {
            await client.SendAsync(ServerCalls.GetLuckyDeposit());
            return (int)JsonNode.Parse(client.Take(ClientCalls.ReadReplyLuckyDeposit))!["id"]!;
        }
    }

    [Fact]
    public async Task ThePromotionFollowsThePrepaidGold_AndSellsOnceADay()
    {
        var client = await SignInAsync("Ming");
        // The large promotion is closed until the small one has been bought.
        Assert.False(await BuyAsync(client, LargePromotion));
        Assert.True(await BuyAsync(client, SmallPromotion));
        Assert.True(await BuyAsync(client, LargePromotion));
        Assert.False(await BuyAsync(client, LargePromotion));

        await AdvanceAsync(TimeSpan.FromDays(1));
        // The small one does not come back the next day, as the earlier purchases count on; the
        // large one can be bought again.
        Assert.False(await BuyAsync(client, SmallPromotion));
        Assert.True(await BuyAsync(client, LargePromotion));
    }

    [Fact]
    public async Task ReliefIsForTheBroke_OnceInEachPeriod()
    {
        var client = await SignInAsync("Ming");
        // Relief starts below 2,000: at 2,000 nothing is added, while 1,999 gains 10,000.
        Assert.Equal(2000, await GoldAfterClaimAsync(2000));
        Assert.Equal(11_999, await GoldAfterClaimAsync(1999));

        await RestartAsync();
        client = await SignInAgainAsync(client);
        // Five gold would qualify, but the waiting period has outlived the restart.
        Assert.Equal(5, await GoldAfterClaimAsync(5));

        await AdvanceAsync(ReliefFeature.WaitingPeriod);
        await CommandAsync(client, "phone");
        // With a phone the relief is 20,000 instead of 10,000.
        Assert.Equal(20_000, await GoldAfterClaimAsync(0));

        // The command sets the gold to the given sum, so the result shows the relief alone on top
        // of it.
        async Task<long> GoldAfterClaimAsync(long gold)
        {
            await CommandAsync(client, $"gold {gold}");
            await client.SendAsync(ServerCalls.BankruptcyProtect());
            return client.Gold;
        }
    }

    private async Task<bool> BuyAsync(TestClient client, int key)
    {
        var bought = await RunAsync(client, (house, player) =>
            Purchases.TryPay(house, player, key) && Purchases.Deliver(house, player));

        // Its answer follows all that the purchase has sent.
        await client.SendAsync(ServerCalls.DepositList(1));
        return bought;
    }
}
