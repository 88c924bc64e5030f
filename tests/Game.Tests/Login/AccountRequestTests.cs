/*
 * Feeds canned JSON replies to the account requests and checks the error number or the values read
 * from them. A test sets its reply before it starts the request, and Await hands back the finished
 * request. The call numbers in the data rows pick the request through Start, whose last arm takes
 * the numbers not listed, such as 65.
 */
using Game.Tests.Core;

namespace Game.Tests.Login;

public sealed class AccountRequestTests : WebTest
{
    public AccountRequestTests() => LoadConfig();

    private static PlayerAcc Account => PlayerData.Instance.Account;

    /// <summary>
    /// The same errno means different things per call: 17 becomes 16 for call 1, 33 for call 2 and
    /// 34 for call 19. Call 19 gives errno 20 the same 34 as 17, while call 50 has a separate 40
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 16)]
    [InlineData(2, 17, 33)]
    [InlineData(19, 17, 34)]
    [InlineData(19, 18, 35)]
    [InlineData(19, 19, 36)]
    [InlineData(19, 20, 34)]
    [InlineData(49, 18, 37)]
    [InlineData(50, 18, 38)]
    [InlineData(50, 19, 39)]
    [InlineData(50, 20, 40)]
    [InlineData(65, 20, 33)]
    [InlineData(65, 17, 16)]
    public void A_refusal_gets_the_number_of_its_call(int call, int errno, int expected)
    {
        // Three dollar signs make the value's braces triple, so the two that close the JSON stay
        // plain text.
        Reply($$$"""{"errno":{{{errno}}},"data":{}}""");

        Assert.Equal(expected, Await(Start(call)).Error?.No);
    }

    /// <summary>
    /// The replies report success, yet call 2 gets no token, call 65 lacks orvex_token and call 1
    /// gets an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(2, """{"acc":"100200300"}""")]
    [InlineData(65, """{"acc":"100200300","auid":"a","device":1}""")]
    [InlineData(1, "[]")]
    public void A_success_that_lacks_a_member_is_bad_output(int call, string data)
    {
        Reply($$"""{"errno":0,"data":{{data}}}""");

        Assert.Equal(WebApiExceptionNo.WEB_API_BAD_OUTPUT, Await(Start(call)).Error?.No);
    }

    [Fact]
    public void The_token_exchange_posts_its_secret_and_keeps_the_device_kind()
    {
        // The types are swapped on purpose: the account comes as a number and is kept as text, the
        // device comes as text and is kept as the number 3.
        Reply("""{"errno":0,"data":{"acc":100200300,"orvex_token":"game","auid":"a","device":"3"}}""");

        var login = Await(Account.AskNuroTokenLogin(7, "phone", "secret"));

        Assert.Equal(("100200300", "game", 3), (login.Acc, login.OrvexToken, Account.LoginDevice));
        Assert.Equal("""{"sid":7,"duid":"phone","nuro_token":"secret"}""", Requests[0].Form["data"]);
        Assert.DoesNotContain("secret", Requests[0].Address.AbsoluteUri);
    }

    [Fact]
    public void A_transfer_code_may_come_with_its_times_as_texts()
    {
        Reply("""{"errno":0,"data":{"code":"ABCD","lifetime":"600","cooldown":30}}""");

        var code = Await(Account.AskRedeemCode("a", "phone"));

        Assert.Equal(("ABCD", 600, 30), (code.Code, code.Lifetime, code.Cooldown));
    }

    private static FrontendWebRequest Start(int call) => call switch
    {
        1 => Account.AskLoginAcc(1, "d"),
        2 => Account.AskLoginToken(1, "a", "d"),
        19 => Account.SubmitRedeemCode("100200300", "code", "d"),
        49 => Account.AskPasswordCreate("a"),
        50 => Account.AskPasswordLogin("d", "100200300", "secret"),
        _ => Account.AskNuroTokenLogin(1, "d", "token"),
    };
}
