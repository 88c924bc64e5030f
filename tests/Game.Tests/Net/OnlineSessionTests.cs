/*
 * Drives the client's session through sign-in, idling, a developer command, a kick and a forged
 * token, with a real house answering. SignIn starts the house if needed and returns once both
 * sides have settled, so client and house values can be compared straight away. Listen adds
 * session events to _events, and only those raised after it was called.
 */
using Wire;
using static Game.Project.Player.SessionEventType;

namespace Game.Tests.Net;

/// <summary>The real stack and session against the real house.</summary>
public sealed class OnlineSessionTests : OnlineTest
{
    private readonly List<SessionEvent> _events = [];

    private static Info Info => PlayerData.Instance.Info;

    [Fact]
    public void A_new_player_gets_a_name_money_and_the_lobby()
    {
        SignIn("Mei");

        var (uid, gold, platform) = OnHouse((_, player) => (player.Uid, player.Gold, player.Platform));
        Assert.Equal(("Mei", uid, gold), (Info.Nickname, Info.PlayerUid, (long)Info.Gold));
        Assert.Equal(House.Platforms.Platform.Lobby, platform);
    }

    [Fact]
    public void Heartbeats_keep_an_idle_session_alive()
    {
        SignIn();
        Listen(SESSION_TOO_MANY_HEARTBEATS_LOST, SESSION_DISCONNECTED);

        RunFor(200);

        Assert.Empty(_events);
        Assert.True(Session.IsSessionEstablished);
    }

    [Fact]
    public void A_developer_command_changes_the_balance_which_a_new_connection_gets_too()
    {
        SignIn();

        PlayerData.Instance.Gm.SendPlayerGmCmd("gold 12345");
        Settle();
        Assert.Equal(12345, Info.Gold);

        // Wipes the client's gold. SignInAgain keeps client data, so without this the old 12345
        // would satisfy the last assertion even if the new connection brought no balance.
        Info.SetMoneyInfo("2", 0, 0, 0);
        SignInAgain();
        Assert.Equal(12345, Info.Gold);
    }

    [Fact]
    public void A_kick_is_a_logout_and_then_a_disconnect()
    {
        SignIn();
        Listen(SESSION_LOGGED_OUT, SESSION_DISCONNECTED);

        Command("kick");

        Assert.Equal([SESSION_LOGGED_OUT, SESSION_DISCONNECTED], _events.Select(raised => raised.EventType));
        Assert.Equal(new SessionLoggedOutEventArgs(LogoutReason.EntityKicked), _events[0].EventArgs);
    }

    [Fact]
    public void A_wrong_token_is_refused()
    {
        StartHouse();

        Assert.Equal(SessionExceptionNo.LOGIN_AUTH_FAILED, Establish("forged").Error?.No);
    }

    /// <summary>
    /// OnlineTest sets no idle period. With one minute, the 200 seconds of the heartbeat test would
    /// outlast it three times over without heartbeats.
    /// </summary>
    protected override House.HouseOptions Configure(House.HouseOptions options) =>
        options with { IdlePeriod = TimeSpan.FromMinutes(1) };

    private void Listen(params int[] types)
    {
        foreach (var type in types)
            Session.Event.AddListener(type, _events.Add);
    }
}
