using Wire;

namespace Game.Tests.Net;

/// <summary>The base of the tests that put the real stack and session against a <see cref="ScriptedServer"/>.</summary>
public abstract class ScriptedServerTest : GameTest
{
    protected ScriptedServerTest()
    {
        DebugTracer.SendServer = false;
        for (var type = SessionEventType.SESSION_DISCONNECTED; type <= SessionEventType.SESSION_SEND_NOT_CONNECTED; type++)
            Session.Event.AddListener(type, Events.Add);
    }

    protected static PlayerSession Session => PlayerData.Instance.Session;

    protected ScriptedServer Server { get; } = new();

    protected List<SessionEvent> Events { get; } = [];

    protected IEnumerable<int> EventTypes => Events.Select(raised => raised.EventType);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>Connects, and leaves the login request waiting at the server.</summary>
    protected EstablishRequest Connect()
    {
        var request = Session.Establish(
            "127.0.0.1", Server.Port, "token", "pä", SessionDefine.DEFAULT_ESTABLISH_TIMEOUT);
        PumpUntil(() => request.IsLoggingIn);
        return request;
    }

    /// <summary>Logs in, but without the notice that starts the heartbeat.</summary>
    protected void LogIn()
    {
        var request = Connect();
        Server.Receive();
        Server.ReplyToLogin(0);
        PumpUntil(() => request.IsDone);
    }

    /// <summary>Sends records, and returns once the client has dealt with them and with all before them.</summary>
    protected void Deliver(params Rpc[] records)
    {
        foreach (var record in records)
            Server.Send(record);

        const int unknownIndex = 123;
        static bool IsMark(string warning) => warning.EndsWith($"unknown client rpc ({unknownIndex})");
        var marks = Warnings.Count(IsMark);
        Server.Send(new Rpc { index = unknownIndex });
        PumpUntil(() => Warnings.Count(IsMark) > marks);
    }

    /// <summary>The calls that the client has sent since the server last looked.</summary>
    protected List<Rpc> TakeCalls()
    {
        ServerRpc.ChatTurnOff(0);
        var calls = new List<Rpc>();
        while (Server.ReceiveCall() is { index: not (int)ServerCall.ChatTurnOff } call)
            calls.Add(call);

        return calls;
    }

    /// <summary>Asserts that the client has sent exactly these calls since the server last looked.</summary>
    protected void AssertSent(params Rpc[] expected) =>
        Assert.Equal(expected.Select(call => call.ToBytes()), TakeCalls().Select(call => call.ToBytes()));
}
