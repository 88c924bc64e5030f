/*
 * Checks how the network engine ends a connect that gets no answer, by timeout or by disposal. The
 * class is its own event sink: the callbacks append to _events. FinalEvents waits for the pending
 * work and then polls, so the list is complete when it is read.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

/// <summary>Connects that stay pending, because the listener's backlog is full.</summary>
public sealed class ConnectTests : GameTest, NetCoreEvent
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TcpClient _queued = new();
    private readonly List<string> _events = [];
    private readonly NetCore _engine;

    public ConnectTests()
    {
        _listener.Start(backlog: 0);
        // Linux still queues one connection with a backlog of 0. This client takes that place and
        // is never accepted, so later connects hang.
        _queued.Connect((IPEndPoint)_listener.LocalEndpoint);
        _engine = new NetCore(this, Time);
    }

    [Fact]
    public void A_pending_connect_refuses_a_second_one_and_times_out_once()
    {
        Connect();
        Connect();

        // Equals the 5,000 milliseconds given to connect, so the timeout falls due without real
        // waiting.
        Time.Advance(TimeSpan.FromSeconds(5));

        Assert.Collection(
            FinalEvents(),
            refusal => Assert.StartsWith("already connecting/connected to", refusal),
            outcome => Assert.Equal("timeout", outcome));
    }

    [Fact]
    public void Disposing_the_engine_ends_a_pending_connect()
    {
        Connect();

        _engine.Dispose();

        // Disposal must end the attempt silently: even a later poll delivers neither a timeout nor
        // an error.
        Assert.Empty(FinalEvents());
    }

    public override void Dispose()
    {
        // One test has already disposed the engine, so a second call must do no harm.
        _engine.Dispose();
        _queued.Dispose();
        _listener.Dispose();
        base.Dispose();
    }

    void NetCoreEvent.on_connected() => _events.Add("connected");

    void NetCoreEvent.on_connect_timeout() => _events.Add("timeout");

    void NetCoreEvent.on_connect_error(int errno, string errmsg) => _events.Add(errmsg);

    void NetCoreEvent.on_closed() => _events.Add("closed");

    void NetCoreEvent.on_message(byte type, orvex.Client msg) => _events.Add("message");

    void NetCoreEvent.on_message_error(MessageError type, int errno, string errmsg) => _events.Add(errmsg);

    private void Connect()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems accept or refuse beyond the backlog.");
        _engine.connect("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port, timeout: 5000, Wire.WireSettings.Default);
    }

    private List<string> FinalEvents()
    {
        // Polling before the attempt has ended could miss its outcome.
        Assert.True(InFlight.WaitUntilNone(Patience), "The connect never ended.");
        _engine.poll();
        return _events;
    }
}
