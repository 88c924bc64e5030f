/*
 * Drives the deposit code against a scripted server: a test triggers a request or delivers a
 * reply, then compares the calls sent, the input locks and the offer state. The constructor waits
 * for the configuration, loads the tables and logs in, because the requests depend on all of it.
 * It also counts PopupClosed events, which shows whether the lobby's popup sequence goes on.
 */
using Game.Tests.Net;
using Wire;

namespace Game.Tests.Commerce;

/// <summary>
/// What is asked of the server on the way to the product list or an offer, and how that ends without one.
/// </summary>
public sealed class DepositRequestTests : ScriptedServerTest
{
    private int _resumed;

    public DepositRequestTests()
    {
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        LoadTables();
        LogIn();
        PlayerData.Instance.PlatformLobbyPopupManager.Event[PlatformLobbyPopupEventType.PopupClosed] = _ => _resumed++;
    }

    private static DepositManager Deposits => DepositManager.Instance;

    private static PrepaidPromotion Promotion => PlayerData.Instance.PrepaidPromotion;

    private static IEnumerable<string> Locks => LockManager.Instance.Keys;

    [Theory]
    [InlineData(BillingType.Google, 1u)]
    [InlineData(BillingType.Apple, 0u)]
    [InlineData(BillingType.TaiwanMobile, 4u)]
    [InlineData((BillingType)9, null)]
    public void EachStoreAsksForItsOwnList(BillingType type, uint? store)
    {
        // Set after loading, so that it overrides the configured store. A type without a store
        // number must send nothing and take no lock, since no reply would come to release it.
        ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType = type;

        Deposits.RequestDeposit();

        AssertSent(store is { } number ? [ServerCalls.DepositList(number)] : []);
        Assert.Equal(store is null ? [] : ["ALL@Deposit"], Locks);
    }

    [Theory]
    [InlineData("[]", true)]
    [InlineData("""[{"id":"one"}]""", false)]
    public void WithoutProductsTheInputIsFreed_AndTheLobbyGoesOn(string list, bool isReadable)
    {
        // An old product shows the difference between the replies: a readable empty list clears
        // it, while an id that is text instead of a number leaves it in place and logs an error.
        Deposits.ProductInfoList = [new ProductInfo { id = 1 }];
        Deposits.DepositShowType = DepositManager.ShowType.AUTO;
        Deposits.RequestDeposit();

        Deliver(ClientCalls.ReplyDepositList(1, list));

        Assert.Empty(Locks);
        Assert.Equal((1, DepositManager.ShowType.NONE), (_resumed, Deposits.DepositShowType));
        Assert.Equal(isReadable, Deposits.ProductInfoList.Count == 0);
        Assert.Equal(isReadable, TakeErrors().Count == 0);
    }

    /// <summary>
    /// The limit itself still counts as type 1; the first unit above it gives type 2.
    /// </summary>
    [Theory]
    [InlineData(50_000, 1)]
    [InlineData(50_001, 2)]
    public void PrepaidGoldDecidesThePromotionsType(double prepaid, int type)
    {
        PlayerData.Instance.Info.GetMoneyInfo(MoneyType.GOLD).PrepaidAmount = prepaid;

        Assert.Equal(type, Promotion.GetShowType());
    }

    [Fact]
    public void ThePromotionGreetsOnceAPeriod_AndIsGoneWhenBought()
    {
        Deliver(Period(isFirstLogin: true));
        Assert.True(Promotion.CheckShow(isAuto: true));

        // The server says first login again, but the greeting was already given, so it is not
        // repeated. The offer itself remains, and the server is told once.
        Deliver(Period(isFirstLogin: true));
        Assert.False(Promotion.CheckShow(isAuto: true));
        Assert.True(LuckyDeposit.Instance.HasOffer());
        AssertSent(ServerCalls.PrepaidPromotionFirstLogin());

        Deliver(Period(isFirstLogin: false, bought: 1));
        Assert.False(LuckyDeposit.Instance.HasOffer());
        Assert.Equal(LuckyDeposit.ShowType.None, LuckyDeposit.Instance.NowType);

        // After the reply in between, which reported the purchase, the promotion may greet again.
        Deliver(Period(isFirstLogin: true));
        Assert.True(Promotion.CheckShow(isAuto: true));

        // The flag is spelled out because a C# bool would be written as True or False, which is
        // not valid JSON.
        static Rpc Period(bool isFirstLogin, int bought = 0) => ClientCalls.ReplyPrepaidPromotion(
            $$"""{"is_buy_type_1":{{bought}},"is_played_today":1,"first_login":{{(isFirstLogin ? "true" : "false")}}}""");
    }

    /// <summary>
    /// 15 percent of 999 is 149.85 and gives 149; 150 percent of two billion is beyond int.
    /// </summary>
    [Fact]
    public void AnOffersExtraGoldIsRoundedDown_AndDoesNotWrap() =>
        Assert.Equal([149, 3_000_000_000], [OfferPanel.ExtraGold(999, 15), OfferPanel.ExtraGold(2_000_000_000, 150)]);
}
