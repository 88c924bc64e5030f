/*
 * Drives the billing manager through product lists, purchases, claims and the report page, with a
 * fake web server and a fake SDK standing for the store. A list needs both the server's reply and
 * the store's ready message, and a purchase needs the store's order and then the server's
 * delivery. Answer supplies a web reply and Sdk.Say a store message. Deposit events are gathered
 * in _events, and AssertEnded compares them with the expected ones and checks that nothing is left
 * loading.
 */
using Game.Tests.Core;
using static Game.Project.Manager.DepositEventType;

namespace Game.Tests.Sdk;

public sealed class BillingManagerTests : ScreenTest
{
    /// <summary>
    /// Two entries share one product id, and both must survive in the list.
    /// </summary>
    private const string Products = """{"errno":0,"data":{"list":[{"key":1,"productID":"a"},{"key":2,"productID":"a"}]}}""";
    /// <summary>
    /// As the answer to a delivery this is a success, but as the answer to a list request it fails,
    /// because it has no list.
    /// </summary>
    private const string Delivered = """{"errno":0,"data":{}}""";
    private const string Refused = """{"errno":1,"data":{}}""";
    /// <summary>
    /// The SDK's messages are fields parted by @@@. With a last field of 0 in place of 1, the same
    /// message makes the list fail.
    /// </summary>
    private const string StoreReady = "2@@@1@@@1";
    private const string OneOrder = "2@@@10@@@1";

    private readonly FakeWeb _web = new();
    private readonly List<int> _events = [];

    public BillingManagerTests()
    {
        World.Provide(new WebTransport(_web));
        LoadConfigs();
        LoadSystemPanels();
        PlayerData.Instance.Account.Acc = "123456789";
        // Listens to the whole range of ids between these two, so an unexpected event shows up in
        // _events as well.
        for (var id = ReplyLoadDeposit; id <= ReplyInitDeposit; id++)
            DepositManager.Instance.Event[id] = raised => _events.Add(raised.EventType);
    }

    private static BillingManager Billing => BillingManager.Instance;

    [Fact]
    public void The_list_is_ready_once_the_store_is_and_requests_meanwhile_are_refused()
    {
        // A failure left over from before must not keep a new list from loading.
        Billing.InitFailed = true;
        Answer(Billing.RequestMonthlyCard, Products);
        // The first list still waits for the store, so these two requests are turned away without
        // an event and without disturbing it.
        Billing.RequestLuckyDeposit();
        Billing.RequestInitDeposit();
        Assert.Empty(_events);

        Sdk.Say(StoreReady);
        AssertEnded(ReplyLoadMonthlyCard);
        Assert.Equal(["a", "a"], Billing.ProductIDs);
        Billing.PurchaseProduct("a");
        Assert.Equal("DoPurchase(1, )", Sdk.Calls[^1]);
    }

    [Fact]
    public void A_store_started_earlier_lets_the_next_list_be_ready_without_waiting()
    {
        Answer(Billing.RequestProductListFromServer, Products);
        Sdk.Say(StoreReady);
        Step();
        Answer(Billing.RequestLuckyDeposit, Products);

        // The second list ends without another ready message, although the count below shows that
        // the store was asked to start again.
        AssertEnded(ReplyLoadDeposit, ReplyLoadLuckyDeposit);
        Assert.Equal(2, Sdk.Calls.Count(call => call.StartsWith("InitGoogleIAB(", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first three cases fail by the server's reply. The others have a good reply and fail by
    /// what the store says.
    /// </summary>
    [Theory]
    [InlineData(Refused, null)]
    [InlineData(Delivered, null)]
    [InlineData("""{"errno":0,"data":{"list":null}}""", null)]
    [InlineData(Products, "2@@@1@@@0")]
    [InlineData(Products, "2@@@5")]
    [InlineData(Products, "2@@@7")]
    public void A_list_that_fails_ends_for_good(string reply, string? storeSays)
    {
        Answer(Billing.RequestProductListFromServer, reply);
        if (storeSays != null)
            Sdk.Say(storeSays);

        Step();
        // A ready message that comes after the failure must not revive the list, so the single
        // unlock event stays the only one.
        Sdk.Say(StoreReady);
        AssertEnded(ReplyUnlockProcess);
    }

    [Fact]
    public void A_build_without_a_store_step_cannot_buy()
    {
        ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType = BillingType.Apple;
        Answer(Billing.RequestPrepaidPromotion, Products);
        Billing.PurchaseMonthlyCard();

        // The list request and the purchase each end with an unlock event of their own.
        AssertEnded(ReplyUnlockProcess, ReplyUnlockProcess);
        Assert.True(Sees("無法購買"));
    }

    [Theory]
    [InlineData("2@@@3", true)]
    [InlineData("2@@@4@@@1", false)]
    [InlineData("2@@@5", true)]
    [InlineData("2@@@6", true)]
    [InlineData("2@@@7", false)]
    [InlineData("2@@@8", false)]
    [InlineData("2@@@9@@@1", false)]
    public void Every_failure_of_the_store_ends_the_purchase_and_frees_the_popup_queue(string message, bool showsBox)
    {
        // Closing is counted, not just noted, because a second close for one purchase would also
        // be wrong.
        var freed = 0;
        PlayerData.Instance.PlatformLobbyPopupManager.Event[PlatformLobbyPopupEventType.PopupClosed] = _ => freed++;
        Billing.PurchaseLuckyDeposit(4);
        Sdk.Say(message);
        if (showsBox)
            Click("確定");

        AssertEnded(ReplyUnlockProcess);
        Assert.Equal(1, freed);
    }

    // The developer's SDK test screen takes the store's answers while it is open; one that opens while a purchase waits
    // on the store's sheet lets the answer reach the game too, which would otherwise wait behind its loading box.
    [Theory]
    [InlineData("2@@@3", true, ReplyUnlockProcess)]
    [InlineData("2@@@4@@@1", false, ReplyUnlockProcess)]
    [InlineData(OneOrder, false, ReplyBuyLuckyDeposit)]
    public void A_purchase_under_way_as_the_sdk_test_screen_opens_still_ends(string message, bool showsBox, int outcome)
    {
        // The purchase starts before the screen opens. That order is the case under test, since
        // the answer arrives while both are interested in it.
        Billing.PurchaseLuckyDeposit(4);
        var screen = new Node("SdkTestScreen").Add<Game.Developer.Demo>();
        Step();
        Answer(() => Sdk.Say(message), Delivered);
        if (showsBox)
            Click("確定");

        AssertEnded(outcome);
        Assert.False(Billing.Loading);
        screen.Node.Destroy();
    }

    [Theory]
    [InlineData(Delivered, ReplyBuyMonthlyCard)]
    [InlineData(Refused, ReplyUnlockProcess)]
    public void A_purchase_counts_as_bought_only_when_it_was_delivered(string reply, int outcome)
    {
        Sdk.Results["GetPlayerID"] = "77";
        Billing.PurchaseMonthlyCard();
        Sdk.Say("2@@@2");
        // This message does not end the purchase: it stays loading until an order comes and the
        // server has answered.
        Assert.True(Billing.Loading);
        Answer(() => Sdk.Say(OneOrder), reply);

        AssertEnded(outcome);
        Assert.Equal(outcome == ReplyUnlockProcess, Popups.MsgBox.SysMsgIsInShowing());
        // The player id is the one the SDK gave, and the billing type is 2 for a monthly card. A
        // claim sends 0, as the next test shows.
        Assert.Equal("""{"sid":0,"acc":"123456789","pid":"77","billingType":2}""", _web.Requests[0].Form["data"]);
    }

    [Fact]
    public void A_claim_that_fails_troubles_nobody()
    {
        Billing.RequestInitDeposit();
        Answer(() => Sdk.Say(OneOrder), Refused);

        // The refusal is logged as an error, but the claim still ends with its normal event and
        // shows no box.
        Assert.NotEmpty(TakeErrors());
        AssertEnded(ReplyInitDeposit);
        Assert.False(Popups.MsgBox.SysMsgIsInShowing());
        // No player id was set in the SDK's results here, so the field is sent empty instead of
        // being left out.
        Assert.Equal("""{"sid":0,"acc":"123456789","pid":"","billingType":0}""", _web.Requests[0].Form["data"]);
    }

    [Fact]
    public void Orders_paid_on_the_web_page_are_delivered_when_the_maker_counts_them()
    {
        ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType = BillingType.QVPlatform;
        World.Provide<IApplication>(new FakeApplication(mayQuit: false));
        Billing.DepositByMyCard();
        Assert.Equal($"StartQVWeb({PlayerData.Instance.Name}, 0, 3, , , )", Sdk.Calls[^1]);

        Answer(() => Sdk.Say("3@@@1@@@1"), Delivered);

        // The maker's message alone leads to one delivery request, and no deposit event follows
        // it.
        Assert.Equal("33", Assert.Single(_web.Requests).Form["id"]);
        AssertEnded();
    }

    [Theory]
    [InlineData("""{"errno":0,"data":{"url":"http://127.0.0.1/help"}}""", null)]
    [InlineData(Delivered, "購買失敗 錯誤:(0x0013) Bad output")]
    public void The_report_page_opens_upright_or_says_why_it_cannot(string reply, string? shown)
    {
        var app = new FakeApplication(mayQuit: false);
        World.Provide<IApplication>(app);

        Answer(Billing.OpenReport, reply);

        // The screen turns upright only if the page has an address to open.
        Assert.Equal(shown == null, app.IsPortrait);
        if (shown != null)
        {
            Assert.True(Sees(shown));
            AssertEnded(ReplyUnlockProcess);
            return;
        }

        Assert.True(Global.PanelWebView!.IsActive);
        Click("Close");
        // Closing the page has to turn the screen back, or the game would stay upright.
        Assert.False(app.IsPortrait);
        AssertEnded();
    }

    [Fact]
    public void A_report_page_that_times_out_ends_in_silence()
    {
        World.Provide<IApplication>(new FakeApplication(mayQuit: false));
        _web.IsSilent = true;
        Billing.OpenReport();
        // 121 seconds outlasts the request's time limit. Advancing the clock is not enough by
        // itself; the step after it lets the world act on the timeout.
        Time.Advance(TimeSpan.FromSeconds(121));
        World.Step();

        AssertEnded();
        Assert.False(Popups.MsgBox.SysMsgIsInShowing());
        TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_that_times_out_says_so_and_ends_the_attempt(bool isDelivery)
    {
        // The same timeout is tried at both stages, while the list is being fetched and while a
        // paid order is being delivered.
        StartUnanswered(isDelivery);
        Time.Advance(TimeSpan.FromSeconds(121));
        World.Step();

        AssertEnded(ReplyUnlockProcess);
        Assert.True(Sees("處理逾時"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_cut_off_by_a_return_to_prelogin_leaves_the_store_usable(bool isDelivery)
    {
        StartUnanswered(isDelivery);
        Assert.True(Billing.Loading);

        LoginManager.Instance.ResetAll(() => { });

        // A loading flag left set by the dropped request would hold up later store requests.
        Assert.False(Billing.Loading);
    }

    /// <summary>
    /// Leaves one web request without an answer. A delivery first needs a purchase and the store's
    /// order, while a list request goes out at once.
    /// </summary>
    private void StartUnanswered(bool isDelivery)
    {
        _web.IsSilent = true;
        if (!isDelivery)
        {
            Billing.RequestProductListFromServer();
            return;
        }

        Billing.PurchaseMonthlyCard();
        Sdk.Say(OneOrder);
    }

    private void Answer(Action request, string reply)
    {
        // The reply is queued before the request is made so that it is there when the request
        // asks. The steps after the last request has finished let its effects play out.
        _web.Replies.Enqueue(reply);
        request();
        RunUntil(() => InFlight.Count == 0);
        Step(3);
    }

    private void AssertEnded(params int[] events)
    {
        // Time runs on before the comparison, so an event that comes late or twice makes it fail.
        RunFor(1);
        Assert.Equal(events, _events);
        Assert.False(Billing.Loading);
        // An unlock event marks a failed attempt, whose logged errors are expected and are taken
        // here. In other outcomes they are left in place.
        if (events.Contains(ReplyUnlockProcess))
            TakeErrors();
    }
}
