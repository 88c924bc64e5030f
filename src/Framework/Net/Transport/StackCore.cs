using System.Text;
using Wire;

namespace OrvexStack;

/// <summary>
/// The network stack as the rest of the client sees it: it sends logins and calls, and runs everything that arrived
/// twice a frame: first, with the input, so that screens and routines see a reply in the frame that the frame loop
/// woke for it; and late, for what came while the frame ran, before its picture. Destroying its node ends the
/// connection; the next use makes a new stack.
/// </summary>
public sealed class StackCore : SingletonBase<StackCore>, NetCoreEvent
{
    public const byte MessageTypeLogin = FrameType.Login;
    public const byte MessageTypeRPC = FrameType.Rpc;
    public const uint CmdTypeLogin = EnvelopeCmd.Login;
    public const uint CmdTypeLoginReply = EnvelopeCmd.LoginReply;
    public const uint CmdTypeRPC = EnvelopeCmd.Rpc;

    private readonly ClientRpc _clientRpc = new();
    private readonly NetCore _net;
    private ClientEvent? _clientEvents;

    // A connect takes real time whatever the game's clock does.
    public StackCore() => _net = new NetCore(this, TimeProvider.System);

    public bool IsConnected => _net.is_connected;

    /// <summary>Names the one receiver of connection events, replacing any earlier one.</summary>
    public void RegisterClientEventHandler(ClientEvent handler) => _clientEvents = handler;

    /// <param name="timeout">In milliseconds.</param>
    public void DoConnect(string host, int port, int timeout)
    {
        var settings = ConfigManager.GetInstance()?.FindConfig<ConfigGeneral>()?.WireSettings ?? WireSettings.Default;
        if (HasHandler())
            _net.connect(host, port, timeout, settings);
    }

    public void SendLogin(string username, string password, string json_data)
    {
        if (!HasHandler())
            return;

        var secret = Encoding.ASCII.GetBytes(password);
        var login = new orvex.Login { username = username, password = secret, json_data = json_data };
        _net.send_message(MessageTypeLogin, orvex.Client.For(login));
    }

    /// <summary>Sends a call, or drops it without a report while not connected.</summary>
    public void SendRpc(Rpc r)
    {
        if (IsConnected)
            _net.send_message(MessageTypeRPC, orvex.Client.For(r));
    }

    /// <summary>Runs the events that have arrived. After one that throws, the rest wait for the next call.</summary>
    public void poll()
    {
        try
        {
            _net.poll();
        }
        catch (Exception error)
        {
            Log.Exception(error, "event execution error  stack\n{0}", error.StackTrace);
        }
    }

    public void on_connected() => _clientEvents?.OnConnected(_net.addr);

    public void on_connect_timeout() => _clientEvents?.OnConnectTimeout(_net.addr);

    public void on_connect_error(int errno, string errmsg) => _clientEvents?.OnConnectError(_net.addr, errno, errmsg);

    public void on_closed() => _clientEvents?.OnDisconnected(_net.addr);

    public void on_message(byte type, orvex.Client msg)
    {
        switch (type)
        {
            case MessageTypeRPC:
                // The protocol is one call per envelope; more are ignored.
                _clientRpc.dispatch(msg.rpc_pack[0]);
                break;
            case MessageTypeLogin:
                var reply = msg.login_reply ?? throw new InvalidDataException("A login frame came without a reply.");
                _clientEvents?.OnLoginReply(reply.success, reply.errno);
                break;
            default:
                Log.Warn("unknown message type: {0}", type);
                break;
        }
    }

    public void on_message_error(MessageError type, int errno, string errmsg)
    {
        DebugTracer.Error(DebugTracer.KEY_ERROR, "{0} - {1} ({2})", type, errmsg, errno);
        _clientEvents?.OnMessageError(type, errno, errmsg);
    }

    protected override void OnEnable() => World.Current.InputDue += poll;

    protected override void OnDisable()
    {
        if (World.IfOpen is { } world)
            world.InputDue -= poll;
    }

    protected override void OnLateFrame() => poll();

    protected override void OnDestroy()
    {
        if (IsConnected)
            _net.disconnect();

        _net.Dispose();
    }

    private bool HasHandler()
    {
        if (_clientEvents != null)
            return true;

        DebugTracer.Error(
            DebugTracer.KEY_ERROR, "unregistered event handler, please call the RegisterClientEventHandler() fisrt");
        return false;
    }
}
