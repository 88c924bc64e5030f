/*
 * Answers the store's web calls: lists, quotes, payments, counts and deliveries. The SDK module's
 * calls go through OnStore, which needs an SDK token whose account has a player, while the billing
 * module's calls need no token. Buying takes two steps: a payment only records an order, and a
 * later delivery call grants what is waiting.
 */
namespace House.Billing;

public sealed partial class BillingFeature
{
    private const string ReportPage = "pages/purchase_help.html";

    protected override void Setup(FeatureSetup on)
    {
        // Lists the products of all shelves without asking whether they are on offer, as no player
        // is known here; the SDK's list is limited to what its player may buy now.
        on.Web(WebModule.Billing, ListCall, _ => List(Stock.Select(stocked => stocked.Product)));
        on.Web(WebModule.Billing, DeliverCall, AnswerDelivery);
        on.Web(WebModule.Billing, ReportPageCall, AnswerReportPage);

        OnStore(SdkCall.ListOffers, (_, player) => List(OffersTo(player)));
        OnStore(SdkCall.Quote, (call, player) => WithOffer(call, player, product => WebReply.Ok(Describe(product))));
        OnStore(SdkCall.Pay, (call, player) => WithOffer(call, player, product => AnswerPayment(player, product)));
        OnStore(SdkCall.CountOrders, (_, player) => AnswerCount(player));

        // A refused token and an account whose number no player has get the same answer, 16.
        void OnStore(SdkCall id, Func<WebCall, Player, WebReply> answer) => on.Web(WebModule.Sdk, (int)id, call =>
            Get<AccountsFeature>().FindSdkCaller(call) is { } account && Players.FindByUid(account.Number) is { } player
                ? answer(call, player)
                : Refuse(StoreRefusal.UnknownPlayer));
    }

    private static WebReply Refuse(StoreRefusal refusal) => WebReply.Refuse((int)refusal);

    private static WebReply List(IEnumerable<Product> products) =>
        WebReply.Ok(new JsonObject { [StoreKey.List] = new JsonArray([.. products.Select(Describe)]) });

    /// <summary>
    /// The advertised gold is capped to fit an int: 3,000,000,000 is listed as 2,147,483,647. The
    /// product itself keeps the full amount.
    /// </summary>
    private static JsonObject Describe(Product product) => new()
    {
        [StoreKey.Product] = product.Key,
        [StoreKey.StoreProduct] = $"lantern.{product.Key}",
        [StoreKey.Name] = product.Name,
        [StoreKey.Price] = product.Price,
        [StoreKey.Amount] = int.CreateSaturating(product.Gold),
    };

    private static WebReply AnswerReportPage(WebCall call) =>
        WebReply.Ok(new JsonObject { [StoreKey.Url] = call.Origin + PatchFiles.Root + ReportPage });

    // The call proves nothing about its sender, and need not: it can only give players what they have paid for.
    private WebReply AnswerDelivery(WebCall call)
    {
        if (Players.FindByUid(call.Text(AccountKey.Number)) is not { } player)
            return Refuse(StoreRefusal.UnknownPlayer);

        // A refusal does not mean that nothing was delivered. Of two orders, one for a product
        // that no shelf has, the other is granted and the answer is still 18. With no orders
        // waiting the call succeeds.
        return DeliverWaiting(player) ? WebReply.Ok() : Refuse(StoreRefusal.OrderWaiting);
    }

    /// <summary>
    /// The product handed to the answer comes from the shelves, so the call chooses only the key
    /// and never the price.
    /// </summary>
    private WebReply WithOffer(WebCall call, Player player, Func<Product, WebReply> answer)
    {
        // A shelf learns of a purchase only on delivery, and until then would sell a single offer twice.
        var key = call.Int(StoreKey.Product);
        if (IsWaiting(player, key))
            return Refuse(StoreRefusal.OrderWaiting);

        return FindOffer(player, key) is { } product ? answer(product) : Refuse(StoreRefusal.NotOnOffer);
    }

    private WebReply AnswerPayment(Player player, Product product)
    {
        Pay(player, product);
        return AnswerCount(player);
    }

    private WebReply AnswerCount(Player player) => WebReply.Ok(new JsonObject { [StoreKey.Waiting] = CountWaiting(player) });
}
