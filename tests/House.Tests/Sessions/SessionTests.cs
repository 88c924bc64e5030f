/*
 * Covers the life of a session: how it begins, what ends it, and what the client is told. Sessions
 * end here by hanging up, by a second login of the same player, by maintenance, by silence and by
 * a login that never comes. LogoutOf reads the reason from the closing notice, while a connection
 * refused at login gets its error in the login reply. Configure sets a known idle period, so tests
 * can pass it by moving the clock.
 */
using House.Sessions;

namespace House.Tests;

public sealed class SessionTests : HouseTest
{
    private static readonly TimeSpan IdlePeriod = TimeSpan.FromMinutes(1);

    protected override HouseOptions Configure(HouseOptions options) => options with { IdlePeriod = IdlePeriod };

    [Fact]
    public async Task FeaturesHearOfAPlayerOnlyOnceNamedAndOfEachSessionsEndBeforeTheNextBegins()
    {
        var heard = new List<string>();
        // Subscribed before anybody connects, so the list holds the sign-ins and sign-outs from
        // the very first.
        await RunAsync(house =>
        {
            house.Events.Subscribe<SignedIn>(signedIn => heard.Add($"in {signedIn.Player.Nickname}"));
            house.Events.Subscribe<SignedOut>(signedOut => heard.Add($"out {signedOut.Player.Nickname}"));
        });
        var unnamed = await ConnectAsync();
        await unnamed.LogInAsync(await NewTokenAsync());
        // A player without a name who tries to enter a scene gets nothing further: the request for
        // a name stays the last call, and no event is heard.
        await unnamed.SendAsync(ServerCalls.PlayerSceneServerCmd(34, [1], []));
        Assert.Equal(ClientCall.Login_InitName, unnamed.Calls.Last());
        await unnamed.HangUpAsync();

        var first = await SignInAsync("Ming");
        // The first session is still open. It is told of the concurrent login and closed, and its
        // "out" must come before the second "in".
        var second = await SignInAgainAsync(first);
        await second.HangUpAsync();

        Assert.Equal((uint)LoginErrno.LoginConcurrent, (await first.ReadAsync())?.login_reply?.errno);
        Assert.Null(await first.ReadAsync());
        Assert.Equal(["in Ming", "out Ming", "in Ming", "out Ming"], heard);
    }

    [Fact]
    public async Task MaintenanceSendsEverybodyAwayUntilItEnds()
    {
        var client = await SignInAsync();
        await RunAsync(house => house.Sessions.BeginMaintenance("Back at noon"));

        Assert.Equal(LogoutReason.ServerInShutdown, LogoutOf(client));
        var check = await Web.CallAsync(WebModule.Game, 101, new { key = "1.11.1" });
        Assert.Equal((3, "Back at noon"), (check.Errno, (string?)check.Data["info"]));
        // The token is good, as the same player signs in again once maintenance ends, so the
        // refusal is due to maintenance alone.
        Assert.False((await (await ConnectAsync()).LogInAsync(client.Token)).success);

        await RunAsync(house => house.Sessions.EndMaintenance());
        await SignInAgainAsync(client);
    }

    [Fact]
    public async Task SilenceEndsASessionButAJumpOfTheClockDoesNot()
    {
        var client = await SignInAsync();
        // The clock leaps a day in one step, far past the one-minute idle period, and the client
        // is still served afterwards.
        Time.Advance(TimeSpan.FromDays(1));
        await client.SyncAsync();
        Assert.False(client.IsClosed);

        await AdvanceAsync(IdlePeriod * 2);
        Assert.Equal(LogoutReason.SessionIdleTimeout, LogoutOf(client));
    }

    [Fact]
    public async Task AConnectionThatNeverLogsInHoldsNobodyUpAndTimesOut()
    {
        var silent = await ConnectAsync();
        // Another player signs in while the silent connection is still pending, which shows that
        // logins do not queue behind it.
        await SignInAsync();
        await AdvanceAsync(SessionsFeature.LoginDeadline);

        Assert.Equal((uint)LoginErrno.LoginTimeout, (await silent.ReadAsync())!.login_reply!.errno);
        Assert.Null(await silent.ReadAsync());
    }

    [Theory]
    [InlineData(false, WalletFeature.StartingGold)]
    [InlineData(true, 7)]
    public async Task DeveloperCommandsNeedTheSetting(bool developer, long gold)
    {
        await RestartAsync(options => options with { Developer = developer });
        var client = await SignInAsync();
        // With the setting on, the first line sets the gold to 7 and the malformed ones after it
        // change nothing. With it off, the starting gold stays.
        foreach (var line in new[] { "gold 7", "gold -1", "gold", "nonsense", "" })
            await client.SendAsync(ServerCalls.GMCmd(line));

        Assert.Equal((gold, false), (client.Gold, client.IsClosed));
    }

    private static LogoutReason LogoutOf(TestClient client)
    {
        // Heartbeat replies come by the same call, so the last message is taken, and its command
        // is checked before its first number is read as the reason.
        var (command, _, numbers) = client.TakeAll(ClientCalls.ReadPlayerSessionClientCmd)[^1];
        Assert.Equal(((uint)SessionRpcCmd.NotifySessionClosed, true), (command, client.IsClosed));
        return (LogoutReason)numbers[0];
    }
}
