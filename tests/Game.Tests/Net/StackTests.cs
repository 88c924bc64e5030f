/*
 * Tests the layer that frames, sends and receives messages: order, cut or damaged streams,
 * oversized calls, a missing connection and teardown. Incoming traffic is mostly Gold records,
 * each carrying a balance, and the constructor notes the balance at every gold event. _balances
 * thus shows which messages were handled and in what order. Stream encodes many such records into
 * raw bytes, which a test can cut or corrupt before sending them.
 */
using System.Collections;
using Wire;

namespace Game.Tests.Net;

public sealed class StackTests : ScriptedServerTest
{
    private readonly List<double> _balances = [];

    public StackTests() => PlayerData.Instance.Info.Event.AddListener(
        InfoEventType.RefreshGold, _ => _balances.Add(PlayerData.Instance.Info.Gold));

    [Fact]
    public void Calls_leave_whole_and_in_order()
    {
        LogIn();
        // The leading number makes each text unique, and the lengths vary from a few characters to
        // almost 9,000. All 300 calls are made before the server reads any of them.
        var texts = Enumerable.Range(0, 300).Select(i => i + new string('x', i * 97 % 9000)).ToList();

        texts.ForEach(ServerRpc.GMCmd);

        Assert.Equal(texts, TakeCalls().Select(ServerCalls.ReadGMCmd));
    }

    [Fact]
    public void Messages_arrive_in_order_wherever_the_stream_is_cut()
    {
        LogIn();
        var random = new Random(1);
        var amounts = Enumerable.Range(1, 500).Select(amount => (double)amount).ToList();
        var stream = Stream(amounts);

        // The start of the slice is read before the assignment inside the range moves it on, so
        // the pieces join without gap or overlap. Each has 1 to 89 bytes, since the upper bound of
        // Next is exclusive.
        for (var at = 0; at < stream.Length;)
            Server.SendBytes(stream[at..(at = Math.Min(stream.Length, at + random.Next(1, 90)))]);

        // With no records this sends just the marker and waits until all the traffic before it has
        // been handled.
        Deliver();
        Assert.Equal(amounts, _balances);
    }

    [Fact]
    public void A_message_that_came_between_frames_reaches_the_routines_of_the_next_frame()
    {
        LogIn();
        int? seenIn = null;
        PlayerData.Instance.StartRoutine(AwaitGold());
        var traffic = NetCore.LatestTraffic!;
        // Taken before the send, so that the wait below cannot miss the arrival.
        long handled = traffic.Handled;

        Server.Send(Gold(5));
        // Waits without running a frame. The single Step that follows must then both apply the
        // message and resume the routine, or seenIn would stay null.
        Assert.True(Arrivals.WaitFor(() => traffic.Handled > handled, Patience), "It never arrived.");
        World.Step();

        Assert.Equal([5], _balances);
        Assert.Equal(Clock.Frame, seenIn);

        IEnumerator AwaitGold()
        {
            while (_balances.Count == 0)
                yield return null;

            seenIn = Clock.Frame;
        }
    }

    [Fact]
    public void A_failing_message_is_logged_and_costs_only_itself()
    {
        LogIn();
        var twoCalls = orvex.Client.For(Gold(1));
        // The balance 99 marks what must never be applied: here the second call in one envelope,
        // and below the payload of the unknown type 122. Gold(2) at the end shows that later
        // messages still get through.
        twoCalls.rpc_pack.Add(Gold(99));

        Server.Send(FrameType.Rpc, twoCalls);
        Server.Send(FrameType.Rpc, new orvex.Client());
        Server.Send(122, orvex.Client.For(Gold(99)));
        Deliver(new Rpc { index = (int)ClientCall.MJ_AskRevive }, ClientCalls.MJ_AskRevive(1, 2), Gold(2));

        Assert.Equal([1, 2], _balances);
        Assert.Equal(2, TakeErrors().Count(error => error.Contains("event execution error  stack")));
        Assert.Contains(Warnings, warning => warning.EndsWith("unknown message type: 122"));
    }

    /// <summary>
    /// Byte 0 damages the header and byte 4 the body. The logged errors must match the expected
    /// fragments in number and order.
    /// </summary>
    [Theory]
    [InlineData(0, "invalid header checksum", "RecvHeaderDecode - checksum mismatch (0)", "type=RecvHeaderDecode")]
    [InlineData(4, "RecvBodyDecode - ", "type=RecvBodyDecode")]
    public void A_damaged_frame_gives_its_numbered_error_and_leaves_the_connection_open(int at, params string[] errors)
    {
        LogIn();
        var stream = Stream([1]);
        stream[at] ^= 0x07;

        Server.SendBytes(stream);

        PumpUntil(() => Events.Count > 0);
        // A damaged frame surfaces as this event even though the connection stays open, as the
        // last assertion shows.
        Assert.Equal([SessionEventType.SESSION_SEND_NOT_CONNECTED], EventTypes);
        Assert.Equal(errors, TakeErrors(), (expected, logged) => logged.Contains(expected));
        Assert.True(StackCore.Instance.IsConnected);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_damage_is_reported_and_the_close_behind_it_still_arrives(int seed)
    {
        LogIn();
        var random = new Random(seed);
        var stream = Stream(Enumerable.Range(1, 400).Select(amount => (double)amount));
        for (var hit = 0; hit < 40; hit++)
            stream[random.Next(stream.Length)] ^= (byte)random.Next(1, 256);

        Server.SendBytes(stream);
        Server.Close();

        PumpUntil(() => EventTypes.Contains(SessionEventType.SESSION_DISCONNECTED));
        var errors = TakeErrors();
        Assert.Contains(errors, error => error.Contains("!!!OnMessageError"));
        // The server's orderly close must arrive as a disconnect and not be logged as a failed
        // read.
        Assert.DoesNotContain(errors, error => error.Contains("async read error"));
    }

    [Fact]
    public void Without_a_connection_a_call_is_dropped_and_a_login_is_refused_at_once()
    {
        // An ordinary call is dropped without an event or an error, while the login below raises
        // an event and logs one.
        RpcSender.ItemList();
        Assert.Empty(Events);

        StackCore.Instance.SendLogin("token", "", "");

        Assert.Equal([SessionEventType.SESSION_SEND_NOT_CONNECTED], EventTypes);
        Assert.EndsWith("SendNotConnected - not connected, cannot send message now (0)", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_call_that_is_too_big_is_refused_and_the_stream_is_unharmed()
    {
        LogIn();

        ServerRpc.GMCmd(new string('x', 70_000));
        Assert.Contains("SendLengthExceeded", TakeErrors()[0]);
        // One element over the limit of 32. This failure reaches the caller as an exception and is
        // logged too, whereas the oversized text above is only logged.
        Assert.Throws<RpcLimitException>(() => RpcSender.MJ_ReplyAction(1, new uint[33]));
        Assert.EndsWith("rpc array elm count(33) limit(32) exceeded", Assert.Single(TakeErrors()));

        AssertSent();
    }

    [Fact]
    public void Destroying_the_stack_hangs_up_without_an_event_and_a_new_one_starts_from_the_keys()
    {
        LogIn();

        StackCore.Instance.Node.DestroyNow();

        Assert.Null(Server.Receive());
        // The session has not been told of the hang-up, so it must be reset before it accepts a
        // new attempt.
        Session.Reset();
        using var second = new ScriptedServer();
        var request = Session.Establish("127.0.0.1", second.Port, "again", "", 30);
        PumpUntil(() => request.IsLoggingIn);
        Assert.Equal("again", second.Receive()?.login?.username);
        Assert.Empty(Events);
    }

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the JSON braces stay literal.
    /// Gold(5) sends 5 as "u" of money entry 2.
    /// </summary>
    private static Rpc Gold(double amount) =>
        ClientCalls.PlayerInfoClientCmd(2, [0], [$$$"""{"2":{"u":{{{amount}}},"p":0}}"""]);

    private byte[] Stream(IEnumerable<double> amounts) =>
        [.. amounts.SelectMany(amount => Server.Writer.Encode(FrameType.Rpc, orvex.Client.For(Gold(amount))))];
}
