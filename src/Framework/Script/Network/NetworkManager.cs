namespace BrimLua.Framework;

/// <summary>
/// The scripts' own socket: it connects to <see cref="AppConst.SocketAddress"/>, sends their messages, and hands every
/// message and every connect, failure and close to the script module "Network" on the main thread, in order.
/// </summary>
public sealed class NetworkManager : Manager
{
    private const string Module = "Network";

    private readonly Lock m_lockObject = new();
    private readonly Queue<KeyValuePair<int, ByteBuffer>> mEvents = new();
    private SocketClient? _socket;

    public SocketClient socket => _socket ??= new SocketClient(AddEvent);

    /// <summary>Whether messages are waiting for the next frame.</summary>
    public bool HasEvents
    {
        get
        {
            lock (m_lockObject)
                return mEvents.Count > 0;
        }
    }

    public void Init() => _ = socket;

    public void OnInit() => CallMethod("Start");

    public void Unload() => CallMethod("Unload");

    public object[]? CallMethod(string func, params object?[] args) => Util.CallMethod<object[]>(Module, func, args);

    public void SendConnect() => socket.ConnectServer(AppConst.SocketAddress, AppConst.SocketPort);

    /// <summary>
    /// Sends the buffer as one message, and closes it. A buffer that refused a value, one too long for its length
    /// field, is not sent: the other end would read the values after it from the wrong place.
    /// </summary>
    public void SendMessage(ByteBuffer buffer)
    {
        if (buffer.HasOverflowed)
            Journal.Error("NetworkManager: a value of this message did not fit; the message was not sent.");
        else
            socket.WriteMessage(buffer.ToBytes());

        buffer.Close();
    }

    /// <summary>Queues an event for the main thread; called from the socket's threads.</summary>
    public void AddEvent(int @event, ByteBuffer data)
    {
        lock (m_lockObject)
            mEvents.Enqueue(new KeyValuePair<int, ByteBuffer>(@event, data));

        Arrivals.Note();
    }

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        KeyValuePair<int, ByteBuffer>[] ready;
        lock (m_lockObject)
        {
            ready = [.. mEvents];
            mEvents.Clear();
        }

        foreach (var (number, data) in ready)
            facade?.SendMessageCommand(NotiConst.DISPATCH_MESSAGE, new KeyValuePair<int, object?>(number, data));
    }

    protected override void OnDestroy()
    {
        _socket?.Close();
        base.OnDestroy();
    }
}
