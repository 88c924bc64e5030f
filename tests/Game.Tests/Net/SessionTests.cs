/*
 * Follows a client session through login, refusal, timeout, heartbeats and its various endings,
 * with the scripted server choosing each answer and its timing. Connect stops with the login
 * waiting at the server; LogIn also answers it but sends no established notice, so tests that need
 * heartbeats deliver Established themselves. Deliver returns only after the client has handled the
 * records, which makes an assertion that nothing happened meaningful. Events collects the session
 * events that the base class subscribes to.
 */
using Wire;
using static Game.Project.Player.SessionEventType;
using static Game.Project.Player.SessionExceptionNo;

namespace Game.Tests.Net;

public sealed class SessionTests : ScriptedServerTest
{
    private static readonly Rpc Established = Notice(SessionRpcCmd.NotifySessionEstablished);

    [Fact]
    public void A_login_carries_the_token_and_the_session_starts_with_the_notice_after_the_reply()
    {
        (PlayerData.Instance.Account.LoginDevice, PlayerData.Instance.Account.Pwd) = (1, "secret");
        var request = Connect();
        var login = Server.Receive()!.login!;
        Assert.Equal("token", login.username);
        // Connect passes "pä" as the password. The character outside ASCII arrives as a question
        // mark.
        Assert.Equal("p?"u8.ToArray(), login.password);
        Assert.Equal("""{"device":"1","pwd":"secret","reconnection":0}""", login.json_data);

        // A notice ahead of the login reply must have no effect: no event is raised, and the
        // attempt still counts as under way.
        Deliver(Established);
        Assert.Empty(Events);
        Assert.Equal(ALREADY_ESTABLISHING, EstablishAgain().Error?.No);

        Server.ReplyToLogin(0);
        Deliver(Established);
        Assert.Null(request.Error);
        Assert.Equal([SESSION_LOGGED_IN], EventTypes);
        Assert.Equal(ALREADY_ESTABLISHED, EstablishAgain().Error?.No);
    }

    /// <summary>
    /// Each error number maps to its own message. Only 4 also raises an event, and its message
    /// repeats the number as 0x0004.
    /// </summary>
    [Theory]
    [InlineData(1u, "(0x0023) Login timeout")]
    [InlineData(4u, "(0x0026) Login error: (0x0004)", SESSION_CONCURRENT)]
    [InlineData(5u, "(0x0024) Login limit reached")]
    [InlineData(16u, "(0x0025) Login authentication failed")]
    public void A_refused_login_fails_the_attempt(uint errno, string message, params int[] events)
    {
        var request = Connect();

        Server.ReplyToLogin(errno);

        PumpUntil(() => request.IsDone);
        Assert.Equal(message, request.Error?.Message);
        Assert.Equal(events, EventTypes);
    }

    /// <summary>
    /// Covers a port where no listener is expected, ports above and below the valid range, an
    /// unusable address and a malformed name. All must end as the same connect error instead of an
    /// exception from Establish.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 1)]
    [InlineData("127.0.0.1", 65536)]
    [InlineData("127.0.0.1", -1)]
    [InlineData("0.0.0.0", 80)]
    [InlineData("no..such..name", 80)]
    public void A_connect_that_cannot_succeed_fails_the_attempt_and_the_next_one_works(string host, int port)
    {
        var request = Session.Establish(host, port, "token", "", 30);

        PumpUntil(() => request.IsDone);

        Assert.Equal(CONNECT_ERROR, request.Error?.No);
        // No Reset comes first, so this also shows that a failed connect cleans up after itself,
        // unlike a login timeout.
        LogIn();
        Assert.True(Session.IsSessionEstablished);
    }

    [Fact]
    public void An_unanswered_login_times_out_and_blocks_new_attempts_until_a_reset()
    {
        var request = Connect();

        // Just past the login timeout. The request then reports its error, but the session goes on
        // establishing until Reset is called.
        RunFor(30.2);

        Assert.Equal(SESSION_ASYNC_OP_TIMEOUT, request.Error?.No);
        Assert.True(Session.IsSessionEstablishing);
        Session.Reset();
        Assert.False(Session.IsSessionEstablishing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_or_a_reset_by_the_server_is_one_disconnect(bool isReset)
    {
        var request = Connect();
        Server.Receive();

        (isReset ? (Action)Server.Reset : Server.Close)();

        PumpUntil(() => Events.Count > 0);
        // Gives a second disconnect event time to turn up; the assertion allows just one.
        RunFor(1);
        Assert.Equal(ALREADY_DISCONNECTED, request.Error?.No);
        Assert.Equal([SESSION_DISCONNECTED], EventTypes);
        Assert.False(StackCore.Instance.IsConnected);
    }

    [Fact]
    public void Heartbeats_follow_their_answers_and_one_lost_answer_is_reported()
    {
        LogIn();
        // The notice is sent twice, yet Assert.Single finds one heartbeat, so a repeated notice
        // must not start a second one.
        Deliver(Established, Established);
        var (_, id) = ServerCalls.ReadPlayerSessionServerCmd(Assert.Single(TakeCalls()));

        Deliver(Notice(SessionRpcCmd.HeartbeatReply, id));
        // The next heartbeat is due about three seconds after the answer: not yet at 3.0, but sent
        // by 3.2.
        RunFor(3);
        AssertSent();
        RunFor(0.2);
        Assert.Single(TakeCalls());

        // This repeats the id of the first heartbeat, so it does not count as an answer to the
        // second. The loss is therefore reported between 2.8 and 3.2 seconds later.
        Deliver(Notice(SessionRpcCmd.HeartbeatReply, id));
        RunFor(2.8);
        Assert.DoesNotContain(SESSION_TOO_MANY_HEARTBEATS_LOST, EventTypes);
        RunFor(0.4);
        Assert.Equal(SESSION_TOO_MANY_HEARTBEATS_LOST, EventTypes.Last());
        Assert.Contains("Failed to send heartbeat", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("disconnect")]
    [InlineData("logout")]
    public void The_heartbeat_ends_with_the_session(string ending)
    {
        LogIn();
        Deliver(Established);
        // Removes the heartbeat that the notice set off, so that only later ones would show up
        // below.
        TakeCalls();

        if (ending == "reset")
            Session.Reset();
        else if (ending == "disconnect")
            Session.OnDisconnected("");
        else
            Deliver(Notice(SessionRpcCmd.NotifySessionClosed, 0, 0));

        // Long enough for three more heartbeats. AssertSent still gets its marker call through, so
        // the silence is not caused by a dead connection.
        RunFor(10);
        AssertSent();
        Assert.False(Session.IsSessionEstablished);
    }

    [Fact]
    public void A_logout_tells_its_reason()
    {
        LogIn();

        Deliver(Notice(SessionRpcCmd.NotifySessionClosed, 0, 6));

        Assert.Equal(new SessionLoggedOutEventArgs(LogoutReason.EntityBanned), Assert.Single(Events).EventArgs);
    }

    /// <summary>
    /// The event carries true only if the scene is "play" and the address is exactly this text.
    /// Either one alone leaves the argument null.
    /// </summary>
    [Theory]
    [InlineData("play", "ReconnectFromPuase", true)]
    [InlineData("lobby", "ReconnectFromPuase", null)]
    [InlineData("play", "", null)]
    public void Only_a_pause_at_the_table_marks_its_disconnect(string scene, string address, bool? argument)
    {
        GameRuntime.LoadedSceneName = scene;

        Session.OnDisconnected(address);

        Assert.Equal(argument, Assert.Single(Events).EventArgs);
    }

    private static Rpc Notice(SessionRpcCmd cmd, ulong id = 0, params uint[] numbers) =>
        ClientCalls.PlayerSessionClientCmd((uint)cmd, id, numbers);

    /// <summary>
    /// The callers read Error without running a frame, so a refusal of this attempt has to be there
    /// on return.
    /// </summary>
    private EstablishRequest EstablishAgain() => Session.Establish("127.0.0.1", Server.Port, "token", "", 30);
}
