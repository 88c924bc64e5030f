/*
 * Walks through binding a phone number and earning a timed pass, all by way of the SDK calls.
 * SendAsync asks for a bind code and gives null when none was issued; ConfirmAsync offers a code
 * for either purpose; StatusAsync and StandingAsync then show the result as the client and the
 * house see it. A number must be bound before a pass code can be had. The time limits are tested
 * by advancing the clock by the constants of PhonesFeature.
 */
using House.Phones;

namespace House.Tests.Sdk;

public sealed class PhoneTests : SdkTest
{
    private const string Number = "0912345678";

    [Fact]
    public async Task A_code_binds_and_only_a_second_one_grants_a_pass_which_runs_out()
    {
        var client = await SignInAsync();
        // No number is bound yet, so there is nowhere to send a pass code.
        Assert.Null((await CallAsync(client, SdkCall.SendPassCode)).Data["code"]);

        var bindCode = await SendAsync(client, Number);
        // A bind code offered for a pass is refused but not used up, since the next line still
        // binds with it. After that it is spent.
        Assert.False(await ConfirmAsync(client, SdkCall.ConfirmPassCode, bindCode));
        Assert.True(await ConfirmAsync(client, SdkCall.ConfirmBindCode, bindCode));
        Assert.False(await ConfirmAsync(client, SdkCall.ConfirmPassCode, bindCode));
        Assert.Equal((true, false), await StandingAsync(client));

        var passCode = (string?)(await CallAsync(client, SdkCall.SendPassCode)).Data["code"];
        Assert.True(await ConfirmAsync(client, SdkCall.ConfirmPassCode, passCode));
        Assert.Equal("[1,0,0,600,0,0]", await StatusAsync(client));
        Assert.Equal((true, true), await StandingAsync(client));

        // Advancing by exactly the lifetime is enough: the pass no longer holds at its last
        // instant.
        await AdvanceAsync(PhonesFeature.PassLifetime);
        Assert.Equal((true, false), await StandingAsync(client));
    }

    [Fact]
    public async Task Three_wrong_codes_void_the_code_and_lock_for_a_while_even_if_new_ones_are_asked_for()
    {
        var client = await SignInAsync();
        string? code = null;
        for (var attempt = 0; attempt < PhonesFeature.MaxFailures; attempt++)
        {
            // Asking for a new code each round shows that the failures add up across codes instead
            // of starting again with each.
            code = await SendAsync(client, Number);
            Assert.False(await ConfirmAsync(client, SdkCall.ConfirmBindCode, "wrong"));
        }

        // This is the right and latest code, refused because the third failure voided it.
        Assert.False(await ConfirmAsync(client, SdkCall.ConfirmBindCode, code));
        Assert.Null(await SendAsync(client, Number));
        Assert.Equal("[0,600,0,0,3,3]", await StatusAsync(client));

        await AdvanceAsync(PhonesFeature.LockTime);
        code = await SendAsync(client, Number);
        // The second entry was 600 during the lock and is zero after it; the third shows 180 now
        // that a new code is running.
        Assert.Equal("[0,0,180,0,0,3]", await StatusAsync(client));
        await AdvanceAsync(PhonesFeature.CodeLifetime);
        Assert.False(await ConfirmAsync(client, SdkCall.ConfirmBindCode, code));
    }

    [Fact]
    public async Task A_number_belongs_to_whoever_confirms_it_first()
    {
        var (first, second) = (await SignInAsync("Ming"), await SignInAsync("Lan"));
        // Both codes are issued before either is confirmed, so asking for a code reserves nothing.
        var (firstCode, secondCode) = (await SendAsync(first, Number), await SendAsync(second, Number));

        Assert.True(await ConfirmAsync(first, SdkCall.ConfirmBindCode, firstCode));
        Assert.False(await ConfirmAsync(second, SdkCall.ConfirmBindCode, secondCode));
        // Called directly because SendAsync gives back the code alone, and the reason for the
        // refusal is in "result".
        var again = await CallAsync(second, SdkCall.SendBindCode, new() { ["number"] = Number });
        Assert.Equal(CodeDispatch.NumberTaken, (CodeDispatch)(int)again.Data["result"]!);
    }

    /// <summary>
    /// One digit short, a wrong second digit, letters, and a trailing line break, which a .NET
    /// pattern ending in $ would let through.
    /// </summary>
    [Theory]
    [InlineData("091234567")]
    [InlineData("0812345678")]
    [InlineData("09abcdefgh")]
    [InlineData("0912345678\n")]
    public async Task A_malformed_number_gets_no_code(string number) =>
        Assert.Null(await SendAsync(await SignInAsync(), number));

    [Fact]
    public async Task The_clients_word_binds_nothing()
    {
        var client = await SignInAsync();
        // The client reports itself as identified here. The answer is 0 and neither the binding
        // nor the pass appears.
        await client.SendAsync(ServerCalls.TelephoneIdentifyInfo(1, 0, "", [], []));

        Assert.Equal(0u, client.Take(ClientCalls.ReadTelephoneIdentifyInfoReply).intArg);
        Assert.Equal((false, false), await StandingAsync(client));
    }

    private async Task<string?> SendAsync(TestClient client, string number) =>
        (string?)(await CallAsync(client, SdkCall.SendBindCode, new() { ["number"] = number })).Data["code"];

    private async Task<bool> ConfirmAsync(TestClient client, SdkCall call, string? code) =>
        (int)(await CallAsync(client, call, new() { ["code"] = code })).Data["result"]! == 1;

    private async Task<string> StatusAsync(TestClient client) =>
        (await CallAsync(client, SdkCall.PhoneStatus)).Data["status"]!.ToJsonString();

    private Task<(bool Bound, bool Pass)> StandingAsync(TestClient client) => RunAsync(client, (house, player) =>
        (house.Get<PhonesFeature>().IsBound(player), house.Get<PhonesFeature>().HasPass(player)));
}
