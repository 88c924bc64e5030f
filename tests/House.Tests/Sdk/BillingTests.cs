/*
 * Follows a paid order from the SDK's payment call to the delivery of its gold. PayAsync places
 * the order, ClaimAsync asks the billing module to deliver it, and CountAsync tells how many still
 * wait. The nested Shelf plays the part of a shop feature: it offers one product, delivers it, and
 * notes the deposits announced by the house. Tests steer it through IsOpen and IsBroken, and
 * restart the house with another shelf or none to show that the order itself is kept.
 */
using House.Billing;

namespace House.Tests.Sdk;

public sealed class BillingTests : SdkTest
{
    private const long Start = WalletFeature.StartingGold;

    /// <summary>
    /// The numbers are the product's id, price and gold, in the order in which the first test reads
    /// them back from the deposit.
    /// </summary>
    private static readonly Product Purse = new(9001, "Purse", 30, 500);

    /// <summary>
    /// Not readonly, because a restart may put a new shelf in its place. Configure hands over
    /// whichever shelf the field holds when it runs.
    /// </summary>
    private Shelf _shelf = new();

    [Fact]
    public async Task An_order_outlives_a_restart_and_its_offer_and_is_delivered_once()
    {
        var client = await SignInAsync();
        Assert.Equal(1, (int)(await PayAsync(client)).Data["waiting"]!);
        Assert.Equal(Start, client.Gold);

        // The new shelf starts closed and with no deposits, so the order must be delivered
        // although its product is no longer offered, and the deposit counted below belongs to this
        // run.
        await RestartAsync(options => options with { ExtraFeatures = [_shelf = new Shelf { IsOpen = false }] });
        client = await SignInAgainAsync(client);
        Assert.Equal(1, await CountAsync(client));
        // Three claims race for one order. The gold must rise by 500 and not by 1500.
        await Task.WhenAll(ClaimAsync(client), ClaimAsync(client), ClaimAsync(client));
        await SettleAsync();

        Assert.Equal((Start + 500, 0), (client.Gold, await CountAsync(client)));
        var made = Assert.Single(_shelf.Deposits);
        Assert.Equal((9001, 30, 500), (made.ProductId, made.Price, made.Gold));
    }

    [Fact]
    public async Task A_delivery_that_breaks_gives_nothing_and_leaves_the_order_waiting()
    {
        var client = await SignInAsync();
        await PayAsync(client);
        _shelf.IsBroken = true;

        Assert.NotEqual(0, (await ClaimAsync(client)).Errno);
        await SettleAsync();
        // Deliver had already given the 500 when it threw, so an unchanged balance shows that the
        // gift was undone together with the delivery.
        Assert.Equal((Start, 1), (client.Gold, await CountAsync(client)));
        Assert.Single(TakeErrors());

        _shelf.IsBroken = false;
        await ClaimAsync(client);
        await SettleAsync();
        Assert.Equal(Start + 500, client.Gold);
    }

    [Fact]
    public async Task An_order_for_a_product_that_no_shelf_has_is_kept_and_not_reported_delivered()
    {
        var client = await SignInAsync();
        await PayAsync(client);
        await RestartAsync(options => options with { ExtraFeatures = [] });

        Assert.Equal((int)StoreRefusal.OrderWaiting, (await ClaimAsync(client)).Errno);
        Assert.Equal(1, await CountAsync(client));
    }

    [Fact]
    public async Task Only_what_is_on_offer_can_be_paid_for_and_not_twice_before_its_delivery()
    {
        var client = await SignInAsync();
        // This sends the client's game token, where CallAsync would issue one of the SDK kind. The
        // pay call does not know a player by it.
        var withGameToken = await Web.CallAsync(
            WebModule.Sdk, (int)SdkCall.Pay, new { token = client.Token, key = 9001 });
        Assert.Equal((int)StoreRefusal.UnknownPlayer, withGameToken.Errno);
        Assert.Equal((int)StoreRefusal.NotOnOffer, (await PayAsync(client, key: -1)).Errno);

        await PayAsync(client);
        Assert.Equal((int)StoreRefusal.OrderWaiting, (await PayAsync(client)).Errno);
        await ClaimAsync(client);
        // The order was claimed just before, so this refusal comes from the closed shelf and not
        // from an order still waiting.
        _shelf.IsOpen = false;
        Assert.Equal((int)StoreRefusal.NotOnOffer, (await PayAsync(client)).Errno);
        Assert.Equal(0, await CountAsync(client));
    }

    protected override HouseOptions Configure(HouseOptions options) => options with { ExtraFeatures = [_shelf] };

    private Task<WebReply> PayAsync(TestClient client, int key = 9001) =>
        CallAsync(client, SdkCall.Pay, new() { ["key"] = key });

    private Task<WebReply> ClaimAsync(TestClient client) =>
        Web.CallAsync(WebModule.Billing, 33, new { acc = client.Uid });

    private async Task<int> CountAsync(TestClient client) =>
        (int)(await CallAsync(client, SdkCall.CountOrders)).Data["waiting"]!;

    private sealed class Shelf : Feature, IProductShelf
    {
        public bool IsOpen { get; set; } = true;

        public bool IsBroken { get; set; }

        public List<DepositMade> Deposits { get; } = [];

        public IEnumerable<Product> Products => [Purse];

        public bool Offers(Player player, Product product) => IsOpen;

        /// <summary>
        /// The gold is given before the throw on purpose: a delivery that failed earlier would
        /// leave nothing to undo.
        /// </summary>
        public long Deliver(Player player, Product product)
        {
            Wallet.Give(player, product.Gold, MoneyReason.Deposit);
            return IsBroken ? throw new InvalidOperationException("Broken on purpose.") : product.Gold;
        }

        protected override void Setup(FeatureSetup on) => on.Event<DepositMade>(Deposits.Add);
    }
}
