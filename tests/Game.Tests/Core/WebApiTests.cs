/*
 * Follows web calls from their arguments to the request that goes out, and from the reply to the
 * result or numbered error. Replies are queued before the call, and a call that finds none gets a
 * 404, which some tests rely on. The private request class sends one fixed login by the method it
 * is given, and a silent handler stands in for the web in the timeout test.
 */
namespace Game.Tests.Core;

public sealed class WebApiTests : WebTest
{
    public WebApiTests() => LoadConfig();

    [Fact]
    public void A_call_is_signed_with_its_id_time_data_and_key()
    {
        // The names differ in case from those in other replies and the number is a string, yet
        // both are read.
        Reply("""{"errno":0,"data":[{"name":"local","ID":"7","Addresses":[{"host":"h","port":9}]}]}""");

        var server = Assert.Single(Await(WebGameApis.SendGetServers()).GameServers!);

        // The time is part of the address and the sum is compared as a fixed text, so the test's
        // clock must stand at this same second.
        Assert.Equal(
            "http://127.0.0.1:18470/web/local/game/service.php?id=102&time=1799064000&data=%7B%7D&cs=271d59b83b029d1a1dde617930b40f8b",
            Requests[0].Address.AbsoluteUri);
        Assert.Equal(
            ("local", 7, "h", 9), (server.Name, server.Id, server.Addresses[0].Host, server.Addresses[0].Port));
    }

    [Fact]
    public void No_value_can_break_out_of_its_parameter()
    {
        // Left unescaped, "&cs=1" would add a second sum, "#" would cut the query short, and "%41"
        // would come back as "A".
        PlayerData.Instance.Info.Nickname = "a&cs=1+#玉 %41";

        Await(AsyncOpManager.Instance.Run<TracePointerLogRequest>("1,2"));

        Assert.Equal("id time data cs", string.Join(' ', Requests[0].Query.AllKeys));
        Assert.Equal(
            """{"sName":"qor_beta","uid":null,"name":"a&cs=1+#玉 %41","ver":"V0.0","dataFromClient":"1,2"}""",
            Requests[0].Query["data"]);
    }

    [Fact]
    public void An_address_is_escaped_only_once()
    {
        var builder = new HttpUrlBuilder("http://web/my game");

        builder.AddParam("tile", "中");
        // Both values are given as plain text. A second pass of escaping would turn %20 into
        // %2520.
        builder.AddEscapedParam("sum", "1 & 2");

        Assert.Equal("http://web/my%20game?tile=%E4%B8%AD&sum=1%20%26%202", builder.Url);
    }

    [Fact]
    public void A_post_keeps_its_data_out_of_the_address()
    {
        Reply(Ok);

        Assert.Null(Await(AsyncOpManager.Instance.Run<Login>(WebApiMethod.POST)).Error);

        // Only the id stays in the address; the form repeats it beside the time, the data and the
        // sum.
        Assert.Equal("?id=50", Requests[0].Address.Query);
        Assert.Equal("id time data cs", string.Join(' ', Requests[0].Form.AllKeys));
        Assert.Equal("""{"pwd":"a b&c"}""", Requests[0].Form["data"]);
    }

    /// <summary>
    /// The first two bodies are no JSON and no object. Success without data, or with a null number,
    /// is bad output. Number 3 takes its text from the reply, and 7, which has no meaning of its
    /// own, is named in the message.
    /// </summary>
    [Theory]
    [InlineData("<html>", "(0x0002) Web async operation error: ")]
    [InlineData("[]", "(0x0002) ")]
    [InlineData("""{"errno":0}""", "(0x0013) Bad output")]
    [InlineData("""{"errno":null,"data":{}}""", "(0x0013) Bad output")]
    [InlineData("""{"errno":1,"data":null}""", "(0x0010) Web API error (1)")]
    [InlineData("""{"errno":2,"data":{}}""", "(0x0012) Bad input")]
    [InlineData("""{"errno":3,"data":{"info":"Back at six"}}""", "(0x0014) Back at six")]
    [InlineData("""{"errno":7,"data":[]}""", "(0x0011) Web API unknown error (7)")]
    public void A_bad_reply_gives_its_numbered_error(string body, string message)
    {
        Reply(body);

        Assert.StartsWith(message, Await(WebGameApis.SendGetServers()).Error!.Message);
    }

    [Fact]
    public void A_transfer_error_names_the_address_without_its_query() => Assert.Equal(
        "(0x0003) Web HTTP error: 404 Not Found (http://127.0.0.1:18470/web/local/login/service.php)",
        Await(AsyncOpManager.Instance.Run<Login>(WebApiMethod.GET)).Error!.Message);

    [Fact]
    public void A_silent_server_times_out_and_its_request_is_given_up()
    {
        World.Provide(new WebTransport(new SilentWeb()));
        // The operation gets a timeout of 1 second, which the 2 seconds below outlast.
        var call = AsyncOpManager.Instance.CreateManagedAsyncOp<Login>(1);
        call.Execute(WebApiMethod.GET);

        RunFor(2);

        Assert.Equal(WebApiExceptionNo.WEB_ASYNC_OP_TIMEOUT, call.Error!.No);
        // The timeout must also cancel the request, or it would stay in flight for good.
        Assert.True(InFlight.WaitUntilNone(Patience));
    }

    private sealed class Login(ulong id, float timeout) : WebApiRequest(id, timeout)
    {
        /// <summary>
        /// The first argument of the run is the method, so one class serves both GET and POST.
        /// </summary>
        protected override void OnExecute(object?[] args) =>
            Send((WebApiMethod)args[0]!, WebModule.Login, WebApiID.PasswordLogin, new JsonObject { ["pwd"] = "a b&c" });
    }

    private sealed class SilentWeb : HttpMessageHandler
    {
        /// <summary>
        /// The inner task is never completed, so the wait ends only through the cancel token.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel);
    }
}
