/*
 * Covers the two store adapters, GooglePlatform for messages of agent 2 and CorvanePlatform for
 * agent 3, along with the parsing of QVBillingProduct. Tests put recording lambdas in the static
 * delegates, send messages with Sdk.Say and compare the recorded words in _events. Whether the
 * store can sell is a state of its own, read through IsSupplied, which changes with or without
 * handlers.
 */
namespace Game.Tests.Sdk;

public sealed class StoreAdapterTests : GameTest
{
    /// <summary>
    /// Words added by the handlers in the order in which they fire. Joining them shows a missing, a
    /// doubled and a wrong event alike.
    /// </summary>
    private readonly List<string> _events = [];

    private static GooglePlatform Store => GooglePlatform.Instance();

    /// <summary>
    /// Fired is the exact text expected in _events, and isSupplied the state afterwards. Any start
    /// code but 1 is a failure, as the 2 shows. Waiting gold is asked for only when the count is
    /// above zero, so 0 and -1 fire nothing.
    /// </summary>
    [Theory]
    [InlineData("2@@@1@@@1", "init succeeded", true)]
    [InlineData("2@@@1@@@0", "init failed", false)]
    [InlineData("2@@@1@@@2", "init failed", false)]
    [InlineData("2@@@7", "key mismatch after its error", false)]
    [InlineData("2@@@2", "purchased", true)]
    [InlineData("2@@@3", "cancelled", true)]
    [InlineData("2@@@4@@@6", "purchase failed", true)]
    [InlineData("2@@@5", "no services", true)]
    [InlineData("2@@@6", "no account", true)]
    [InlineData("2@@@8", "no character", true)]
    [InlineData("2@@@9@@@3", "not verified", true)]
    [InlineData("2@@@10@@@0", "", true)]
    [InlineData("2@@@10@@@-1", "", true)]
    [InlineData("2@@@10@@@2", "gold", true)]
    [InlineData("2@@@11@@@1", "connected", true)]
    [InlineData("2@@@11@@@0", "suspended", true)]
    [InlineData("2@@@17@@@{}", "order info", true)]
    [InlineData("2@@@19@@@1000###0", "updated 1000 0", true)]
    public void Each_message_of_the_store_fires_its_one_event(string message, string fired, bool isSupplied)
    {
        HearEverything();
        // The store is first made ready, so that a false at the end can only come from the message
        // under test. The event of this step is then cleared.
        Sdk.Say("2@@@1@@@1");
        _events.Clear();

        Sdk.Say(message);

        Assert.Equal(fired, string.Join(' ', _events));
        Assert.Equal(isSupplied, Store.IsSupplied());
        TakeErrors();
    }

    /// <summary>
    /// Missing codes and codes that are text are treated alike: one error is logged and the message
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("2@@@1@@@yes")]
    [InlineData("2@@@4")]
    [InlineData("2@@@9@@@x")]
    [InlineData("2@@@10@@@many")]
    [InlineData("2@@@11")]
    public void A_code_that_is_no_number_fires_nothing_and_changes_nothing(string message)
    {
        HearEverything();
        Sdk.Say("2@@@1@@@1");
        _events.Clear();

        Sdk.Say(message);

        Assert.Empty(_events);
        // True from the message before; an unreadable start code must not be taken for a failed
        // start.
        Assert.True(Store.IsSupplied());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Without_handlers_the_state_still_changes_and_only_the_data_events_warn()
    {
        // The delegates are static, so this test needs them unset when it begins. These four
        // messages have handlers that may be absent without a warning.
        Sdk.Say("2@@@1@@@1", "2@@@2", "2@@@3", "2@@@10@@@4");
        Assert.True(Store.IsSupplied());
        Assert.Empty(Warnings);

        // The first three carry data that would be lost, so each warns. The fourth warns of
        // nothing but logs the key error and ends the supply.
        Sdk.Say("2@@@16@@@ok", "2@@@17@@@{}", "2@@@19@@@1###0", "2@@@7");
        string[] warned =
        [
            "[Delegate not implemented warning] missed : GooglePlatform.doEventQueryInventory",
            "[Delegate not implemented warning] missed : GooglePlatform.doEventGotGPPOrderInfo",
            "[Delegate not implemented warning] missed : GooglePlatform.doEventPurchaseUpdated",
        ];
        // The whole list is compared, so the warnings must come in the order of the messages and
        // no other may be among them.
        Assert.Equal(warned, Warnings);
        Assert.False(Store.IsSupplied());
        Assert.Equal(["Google RSA Key is not match between server and client."], TakeErrors());
    }

    /// <summary>
    /// A missing list arrives as an empty one, not as null. Products are JSON texts inside a JSON
    /// array, and one without a price adds nothing after its id: a with 9, then b, reads "a9,b".
    /// </summary>
    [Theory]
    [InlineData("2@@@16@@@ok###[]", "ok:")]
    [InlineData("2@@@16@@@ok", "ok:")]
    [InlineData("""2@@@16@@@done###["{\"productId\":\"a\",\"price\":\"9\"}","{\"productId\":\"b\"}"]""", "done:a9,b")]
    public void The_inventory_brings_its_status_and_the_products_in_order(string message, string heard)
    {
        var delivered = "";
        GooglePlatform.doEventQueryInventory = (status, products) =>
            delivered = $"{status}:{string.Join(',', products.Select(product => product.productId + product.price))}";

        Sdk.Say(message);

        Assert.Equal(heard, delivered);
    }

    [Fact]
    public void A_product_without_micro_amounts_reports_none()
    {
        var product = new QVBillingProduct("""{"productId":"a","price":"NT$30","original_price_micros":5}""");

        // An original amount of 5 that was sent is kept even though the current amount is missing
        // and reads as 0. The original price was not sent and is copied from the price.
        Assert.Equal((0, 5, "NT$30"), (product.price_amount_micros, product.original_price_micros, product.original_price));
        // With both amounts absent there is nothing to copy, and the result is 0.
        Assert.Equal(0, new QVBillingProduct("{}").original_price_micros);
        Assert.StartsWith("SkuDetails: {", product.ToString());
    }

    [Theory]
    [InlineData("3@@@1@@@0", "")]
    [InlineData("3@@@1@@@3", "gold")]
    public void The_makers_count_of_waiting_orders_asks_for_gold_only_when_there_are_some(string message, string fired)
    {
        CorvanePlatform.doQVEventRequestGold = () => _events.Add("gold");

        Sdk.Say(message);

        Assert.Equal(fired, string.Join(' ', _events));
    }

    [Fact]
    public void Without_a_handler_the_makers_count_only_warns_whatever_it_says()
    {
        Sdk.Say("3@@@1@@@0", "3@@@1@@@x");

        // The missing handler is noticed before the count matters, so 0 and x, which is no number,
        // each give the same warning.
        Assert.Equal(2, Warnings.Count(line => line.EndsWith("missed : CorvanePlatform.doQVEventRequestGold")));
        CorvanePlatform.Instance().RequestQVOrderList();
        // Nothing has set the three values that this call passes on, so they print as blanks.
        Assert.Equal("RequestQVOrderList(, , )", Sdk.Calls[^1]);
    }

    private void HearEverything()
    {
        // The words must match those in the rows of the tests exactly. The inventory delegate is
        // not set here; its tests bring their own.
        GooglePlatform.doEventInitSucceeded = () => _events.Add("init succeeded");
        GooglePlatform.doEventInitFailed = () => _events.Add("init failed");
        // Looks at the errors while the event is being raised, which proves that the mismatch was
        // logged before the handler ran and not after it.
        GooglePlatform.doEventRSAKeyNotMatch =
            () => _events.Add(TakeErrors().Count == 1 ? "key mismatch after its error" : "key mismatch");
        GooglePlatform.doEventPurchaseSucceeded = () => _events.Add("purchased");
        GooglePlatform.doEventUserCanceled = () => _events.Add("cancelled");
        GooglePlatform.doEventPurchaseFailed = () => _events.Add("purchase failed");
        GooglePlatform.doEventDeviceNotSupportGooglePlayService = () => _events.Add("no services");
        GooglePlatform.doEventMissGoogleAccount = () => _events.Add("no account");
        GooglePlatform.doEventCharacterNotExist = () => _events.Add("no character");
        GooglePlatform.doEventVerifyFail = () => _events.Add("not verified");
        GooglePlatform.doEventRequestGold = () => _events.Add("gold");
        GooglePlatform.doEventGooglePlayApiConnected = () => _events.Add("connected");
        GooglePlatform.doEventGooglePlayApiConnectionSuspended = () => _events.Add("suspended");
        GooglePlatform.doEventGotGPPOrderInfo = _ => _events.Add("order info");
        GooglePlatform.doEventPurchaseUpdated = args => _events.Add($"updated {string.Join(' ', args)}");
    }
}
