/*
 * Checks the store's prices, the cost of a refresh and how list replies replace the offers. The
 * pricing tests work on plain values; the last test signs in, pushes replies and reads both shops.
 */
using Wire;

namespace Game.Tests.Commerce;

public sealed class StoreTests : OnlineTest
{
    private static StoreManager Store => PlayerData.Instance.StoreManager;

    [Theory]
    [InlineData(25, 50, 13, 12)]
    [InlineData(35, 50, 18, 18)]
    [InlineData(2_000_000_000, 90, 1_800_000_000, 1_800_000_000)]
    public void TheTagRoundsAHalfUp_AndTheCheckToEven(int price, int discount, long shown, long toPay)
    {
        // 50 percent of 25 is 12.5, shown as 13 but charged as 12; for 35 it is 17.5, and both
        // give 18. Two billion times 90 would overflow an int before the division.
        var offer = new StoreData { id = "1", price = price, discount = discount };

        Assert.Equal((shown, toPay), (offer.ShownPrice, offer.PriceToPay));
    }

    [Theory]
    [InlineData(0, 60, 500)]
    [InlineData(2, 60, 2000)]
    [InlineData(7, 60, 5000)]
    [InlineData(7, 0, 500)]
    public void ARefreshCostsByTheCountOfItsPeriod(int count, int secondsLeft, int cost)
    {
        LoadTables();
        Store.StoreRefreshCount = count;
        // With no seconds left the period is over, so a count of 7 costs the same 500 as a count
        // of 0.
        Store.RefreshCountResetTime = (int)EpochTime.Current + secondsLeft;

        Assert.Equal(cost, Store.GetRefreshCost());
    }

    [Fact]
    public void ARefreshReplacesOnlyTheGoldShop_AndAnUnreadableListNothing()
    {
        SignIn();
        var unreadable = 0;
        Store.Event.AddListener(StoreEventType.ListUnreadable, _ => unreadable++);

        Push(ClientCalls.ReplyStoreItemList(Shop(1, 100), Shop(2, 99), 0, 0, 0));
        Push(ClientCalls.ReplyRefreshStore(Shop(3, 100), 1, 0, 0));
        // The gold part is readable but the bonus part is not, so neither shop changes and the
        // refresh count stays 1 instead of 5.
        Push(ClientCalls.ReplyStoreItemList(Shop(4, 100), "{", 5, 0, 0));

        Assert.Equal(["3", "2"], [OnlyOffer(StoreType.GOLD), OnlyOffer(StoreType.BONUS)]);
        Assert.Equal((1, 1), (unreadable, Store.StoreRefreshCount));
        // The bonus offer at 99 is the one below 100 that is still listed.
        Assert.True(PlayerData.Instance.Info.StoreDiscountStatue);
        Assert.Single(TakeErrors());

        // With three dollar signs, three braces mark a value and the remaining ones are literal
        // JSON.
        static string Shop(int id, int discount) => $$$"""{"{{{id}}}":{"item_id":201,"discount":{{{discount}}}}}""";

        static string OnlyOffer(StoreType shop)
        {
            Store.SetCurrentStoreList(shop);
            return Assert.Single(Store.GetStoreList()).id;
        }
    }
}
