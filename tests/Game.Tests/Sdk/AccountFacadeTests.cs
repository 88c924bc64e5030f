/*
 * Checks the thin layer between the game and the account SDK against a fake SDK that records calls
 * as text and answers from a table of results. The theory picks an action from Facade by name and
 * compares the last recorded call with the expected text. The facts after it look at values that
 * are read back: the current player's id, the account id, the pass key and the login manager
 * itself.
 */
namespace Game.Tests.Sdk;

public sealed class AccountFacadeTests : GameTest
{
    /// <summary>
    /// Attribute arguments must be constants, so InlineData cannot hold a delegate; it holds a key
    /// into this table instead.
    /// </summary>
    private static readonly Dictionary<string, Action> Facade = new()
    {
        ["one click"] = NuroFunction.LoginByOneClickV2,
        ["account"] = () => NuroFunction.LoginByPlayerIDWithPassword("123456789", "abc123"),
        ["social"] = () => NuroFunction.LoginByFacebook(),
        ["social, permissions"] = () => NuroFunction.LoginByFacebook(["email"]),
        ["maker social, new token"] = () => NuroFunction.LoginByCorvaneFacebook(true),
        ["bind, replacing"] = () => NuroFunction.BindByCorvaneFacebook(["email"], true),
        ["password"] = () => NuroFunction.ModifyPassword("old", "new"),
        ["nickname"] = () => NuroFunction.RequestSetNickname("Mei"),
        ["maker panel"] = NuroFunction.LoginByQVAccount,
        ["service"] = () => NuroFunction.SetServiceUrl("http://127.0.0.1:1/sdk"),
        ["social event"] = () => FacebookPlatform.LogEvent(FBAppEventsConstants.EVENT_NAME_RATED),
        ["social event with a sum"] = () => FacebookPlatform.LogEvent("sum", 2.5),
        ["social event with data"] = () => FacebookPlatform.LogEvent("data", new() { ["fb_level"] = 3 }),
        ["extra command"] = () => NuroFunction.AdditionalApiProtocol(
            eNetCmd_Extended.BillingActionV2, ["a"], eNetCmd_Extended.BillingActionV2_reply, _ => { }),
    };

    /// <summary>
    /// Each expected text is the SDK's method name and its arguments. Where the caller gives no
    /// permissions the SDK receives public_profile, and an omitted flag arrives as False. An
    /// event's missing sum or data stays as an empty place, so that the arguments after it keep
    /// their position. The command enum is recorded by its number.
    /// </summary>
    [Theory]
    [InlineData("one click", "LoginByOneClickV2()")]
    [InlineData("account", "LoginByPlayerIDWithPassword(123456789, abc123)")]
    [InlineData("social", "LoginByFacebook([public_profile], False)")]
    [InlineData("social, permissions", "LoginByFacebook([email], False)")]
    [InlineData("maker social, new token", "LoginByCorvaneFacebook([public_profile], True)")]
    [InlineData("bind, replacing", "BindByCorvaneFacebook([email], True)")]
    [InlineData("password", "ModifyNuroPassword(old, new)")]
    [InlineData("nickname", "RequestSetNickname()")]
    [InlineData("maker panel", "OpenDevLoginPanel()")]
    [InlineData("service", "SetServiceURL(http://127.0.0.1:1/sdk)")]
    [InlineData("social event", "LogEvent(fb_mobile_rate, , )")]
    [InlineData("social event with a sum", "LogEvent(sum, 2.5, )")]
    [InlineData("social event with data", """LogEvent(data, , {"fb_level":3})""")]
    [InlineData("extra command", "AdditionalApiProtocol(67, [a])")]
    public void Each_call_reaches_the_sdk_by_its_name_with_its_arguments_in_order(string call, string sent)
    {
        Facade[call]();
        // The last call is compared because fetching the SDK's login manager is recorded as a call
        // too.
        Assert.Equal(sent, Sdk.Calls[^1]);
    }

    [Fact]
    public void A_nickname_is_checked_for_the_player_signed_in_at_that_moment()
    {
        // The player changes between two calls in one test, so an id remembered from the first
        // call would make the second fail.
        foreach (var player in new[] { "111111111", "222222222" })
        {
            Sdk.Results["GetPlayerID"] = player;
            NuroFunction.CheckRequestSetNickname("Mei");
            Assert.Equal($"CheckRequestSetNickname({player}, Mei)", Sdk.Calls[^1]);
        }
    }

    [Fact]
    public void The_account_id_is_never_the_sdks_and_the_pass_key_comes_as_a_list()
    {
        Sdk.Results["GetPassKey"] = "K";

        // Two calls are joined: both must give an empty string, and the two errors below show that
        // each call logs its own.
        Assert.Equal("", NuroFunction.GetAccountId() + NuroFunction.GetAccountId());
        // The SDK gives the bare text K, and the game receives it as a JSON list with one entry.
        Assert.Equal("""["K"]""", Json.Write(NuroFunction.GetJsonLoginPasskey()));
        Assert.Equal(["Not Need Get AccountId by Nuro SDK ", "Not Need Get AccountId by Nuro SDK "], TakeErrors());
    }

    [Fact]
    public void A_login_manager_that_the_sdk_lacks_is_asked_for_once_and_every_call_then_fails()
    {
        Sdk.Results["Instance"] = null;

        Assert.Throws<InvalidOperationException>(NuroFunction.LoginByOneClickV2);
        Assert.Throws<InvalidOperationException>(() => NuroFunction.GetPlayerId());
        // Two calls failed, yet Instance was requested once: the missing manager is remembered,
        // and no later SDK call is attempted.
        Assert.Equal(["Instance()"], Sdk.Calls);
    }
}
