/*
 * Checks the billing calls of PlayerBilling against canned web replies. A test queues one reply
 * per call through Reply, starts the request, and Await returns it finished, so that its error and
 * parsed fields can be compared. The last two tests look the other way, at what was sent and at
 * what happens when no operation can be created.
 */
using Game.Tests.Core;

namespace Game.Tests.Sdk;

public sealed class BillingRequestTests : WebTest
{
    /// <summary>
    /// A constant, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const int BadOutput = WebApiExceptionNo.WEB_API_BAD_OUTPUT;

    /// <summary>
    /// xUnit builds a new instance for every test case, so the configuration is loaded before each
    /// one; the module address compared below is read from it.
    /// </summary>
    public BillingRequestTests() => LoadConfig();

    private static PlayerBilling Billing => PlayerData.Instance.Billing;

    /// <param name="count">How many products the list holds; -1 for no list at all.</param>
    [Theory]
    [InlineData("""{"list":[]}""", 0, 0)]
    [InlineData("""{"list":[{"key":1000,"productID":"card","price":"30"}]}""", 0, 1)]
    [InlineData("""{"list":"[{\"key\":\"7\",\"productID\":\"p\"}]"}""", 0, 1)]
    [InlineData("""{"list":null}""", 0, -1)]
    [InlineData("[1,2]", 0, -1)]
    [InlineData("{}", BadOutput, -1)]
    [InlineData("7", BadOutput, -1)]
    [InlineData("null", BadOutput, -1)]
    [InlineData("""{"list":[{"key":"many"}]}""", BadOutput, -1)]
    [InlineData("""{"list":[5]}""", BadOutput, -1)]
    public void A_product_list_is_read_by_field_name_and_one_that_cannot_be_is_bad_output(
        string data, int error, int count)
    {
        // The data is pasted in as raw JSON, so a row can be an object, an array, a bare number or
        // null. Only the data varies; errno stays 0, so an error must come from reading the data.
        Reply($$"""{"errno":0,"data":{{data}}}""");

        var request = Await(Billing.SendWebProductList(1));

        Assert.Equal(error, request.Error?.No ?? 0);
        // The -1 keeps a missing list apart from an empty one: {"list":[]} gives 0, while
        // {"list":null} and the array [1,2] give no list and still no error.
        Assert.Equal(count, request.ProductList?.Length ?? -1);
        var logged = TakeErrors();
        Assert.Equal(error == 0 ? 0 : 1, logged.Count(line => line.Contains("convert web response data get error")));
    }

    [Fact]
    public void A_product_keeps_the_fields_that_the_client_reads()
    {
        Reply("""{"errno":0,"data":{"list":[{"key":"12","productID":"lantern.12","amount":500,"icon":"bag"}]}}""");

        var product = Assert.Single(Await(Billing.SendWebProductList(1)).ProductList!);

        Assert.Equal((12, "lantern.12", 500, "bag"), (product.key, product.productID, product.amount, product.icon));
        // A field that the reply leaves out reads as zero and is no error, whereas the key sent as
        // the text "12" is converted to a number.
        Assert.Equal(0, product.price);
    }

    [Theory]
    [InlineData("""{"url":"http://127.0.0.1/help.html"}""", 0, "http://127.0.0.1/help.html")]
    [InlineData("""{"url":""}""", 0, "")]
    [InlineData("{}", BadOutput, "")]
    [InlineData("[]", BadOutput, "")]
    public void A_page_address_must_be_in_the_reply(string data, int error, string url)
    {
        // Two requests follow, so the same reply is queued twice.
        Reply($$"""{"errno":0,"data":{{data}}}""", $$"""{"errno":0,"data":{{data}}}""");

        var report = Await(Billing.SendWebGetMPReport(1, "123456789", 1));
        var prepay = Await(Billing.SendWebGetMPPrepay(1, "123456789", 1));

        Assert.Equal((error, url), (report.Error?.No ?? 0, report.url));
        Assert.Equal((error, url), (prepay.Error?.No ?? 0, prepay.url));
    }

    [Theory]
    [InlineData("7")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"list":1}""")]
    public void A_delivery_or_an_update_succeeds_on_any_reply_without_an_error(string data)
    {
        // The rows 7 and null are bad output for a product list; here the shape of the data does
        // not decide the outcome.
        Reply($$"""{"errno":0,"data":{{data}}}""", $$"""{"errno":0,"data":{{data}}}""");

        Assert.Null(Await(Billing.SendWebGetGold(1, "123456789", "123456789", 2)).Error);
        Assert.Null(Await(Billing.SendWebPurchaseUpdate("123456789", 1, "T1", "paid")).Error);
    }

    [Fact]
    public void Each_call_goes_to_the_billing_module_with_its_id_and_its_data_in_order()
    {
        Reply(Ok, Ok, Ok, Ok, Ok);

        Await(Billing.SendWebProductList(1));
        Await(Billing.SendWebGetGold(3, "123456789", "P", 4));
        Await(Billing.SendWebPurchaseUpdate("123456789", 1, "T1", "paid"));
        Await(Billing.SendWebGetMPPrepay(3, "123456789", 1));
        Await(Billing.SendWebGetMPReport(3, "123456789", 1));
        TakeErrors();

        // Each line is the form's id, a space and its data. The JSON is compared as text, so the
        // order of the fields counts too. Prepay (39) and report (41) differ only in the id and in
        // showHeader.
        string[] sent =
        [
            """31 {"platform":1}""",
            """33 {"sid":3,"acc":"123456789","pid":"P","billingType":4}""",
            """37 {"acc":"123456789","platform":1,"tradeNo":"T1","status":"paid"}""",
            """39 {"sid":3,"acc":"123456789","platform":1,"showHeader":true,"location":0}""",
            """41 {"sid":3,"acc":"123456789","platform":1,"showHeader":false,"location":0}""",
        ];
        Assert.Equal(sent, Requests.Select(request => $"{request.Form["id"]} {request.Form["data"]}"));
        var module = Config<ConfigWebApis>().GetApiUri(WebModule.Billing);
        Assert.All(Requests, request => Assert.StartsWith(module, request.Address.AbsoluteUri));
    }

    [Fact]
    public void With_the_pool_full_a_call_ends_at_once_and_sends_nothing()
    {
        // The pool is filled with requests of another type than the one made next, which shows
        // that the limit is shared between types.
        for (var i = 0; i < AsyncOpDefine.MAX_MANAGED_COUNT; i++)
            AsyncOpManager.Instance.CreateManagedAsyncOp<BillingGetGoldRequest>();

        var request = Billing.SendWebProductList(1);
        // The frames give a wrongly queued request the chance to go out before Requests is
        // checked.
        Step(3);

        Assert.True(request.IsDone);
        Assert.Equal(WebApiExceptionNo.WEB_ASYNC_OP_ERROR, request.Error!.No);
        Assert.Empty(Requests);
        TakeErrors();
    }
}
