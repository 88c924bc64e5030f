using System.Collections.Concurrent;
using Wire;

namespace OrvexStack;

/// <summary>
/// The connection engine: turns a TCP connection into whole envelopes in both directions. What happens on the
/// socket's threads is queued, and reaches the owner when the main thread calls <see cref="poll"/>.
/// </summary>
public sealed class NetCore : AsyncSockEvent, IDisposable
{
    private readonly ConcurrentQueue<Action> _events = [];
    private readonly Lock _linkLock = new();
    private readonly NetCoreEvent _owner;
    private readonly TimeProvider _time;
    private readonly AsyncSock _socket;
    private volatile Link? _link;
    private volatile Framing? _nextFraming;
    private bool _isDisposed;

    /// <param name="time">The clock of the connect time-out.</param>
    public NetCore(NetCoreEvent owner, TimeProvider time)
    {
        _owner = owner;
        _time = time;
        _socket = new AsyncSock(this);
    }

    /// <summary>The frame counts of the latest connection of any engine, for a host that steps the clock itself.</summary>
    public static Traffic? LatestTraffic { get; private set; }

    public bool is_connected => _link != null && _socket.is_connected;

    public string addr => _socket.addr;

    /// <summary>Starts to connect; exactly one of the three connect events follows.</summary>
    /// <param name="timeout">In milliseconds.</param>
    public void connect(string host, int port, int timeout, WireSettings settings)
    {
        // Made here, so that unusable settings fail the caller and not one of the socket's threads.
        _nextFraming = new Framing(
            new FrameReader(settings, settings.KeyS2C, Trace), new FrameWriter(settings, settings.KeyC2S, Trace));
        _ = Connect(host, port, TimeSpan.FromMilliseconds(timeout));
    }

    public void disconnect() => _socket.disconnect();

    /// <summary>Queues one frame. A refusal reaches the owner before this returns.</summary>
    public void send_message(byte type, orvex.Client? msg)
    {
        if (_link is not { } link || !_socket.is_connected)
        {
            _owner.on_message_error(MessageError.SendNotConnected, 0, "not connected, cannot send message now");
            return;
        }

        if (msg == null)
            return;

        try
        {
            var body = Protocol.encode(msg);
            link.Traffic.CountQueued();
            link.Sender.Put(type, body);
        }
        catch (FrameException refusal)
        {
            _owner.on_message_error(refusal.Error, 0, refusal.Message);
        }
    }

    /// <summary>Runs the queued events in order. If one throws, those behind it stay queued.</summary>
    public void poll()
    {
        while (!_isDisposed && _events.TryDequeue(out var queued))
        {
            try
            {
                queued();
            }
            catch when (!_events.IsEmpty)
            {
                // What stays queued waits for the next frame: news for a host that would otherwise wait for more.
                Arrivals.Note();
                throw;
            }
        }
    }

    /// <summary>Ends the connection, its threads and a pending connect. Queued events never run.</summary>
    public void Dispose()
    {
        lock (_linkLock)
            _isDisposed = true;

        _socket.Dispose();
        CloseLink();
    }

    void AsyncSockEvent.on_connected()
    {
        var (reader, writer) = _nextFraming!;
        lock (_linkLock)
        {
            if (_isDisposed)
                return;

            LatestTraffic = new Traffic(_socket.local_addr!.Port);
            _link = new Link(reader, new SendingThread(_socket, writer), LatestTraffic);
        }

        Hand(_owner.on_connected);
    }

    void AsyncSockEvent.on_closed()
    {
        Hand(_owner.on_closed);
        CloseLink();
    }

    void AsyncSockEvent.on_read(byte[] data, int size)
    {
        if (_link is not { } link)
            return;

        link.Reader.Feed(data, size);
        try
        {
            while (link.Reader.TryRead(out var type, out var envelope))
            {
                _events.Enqueue(() => _owner.on_message(type, envelope));
                link.Traffic.CountHandled();
            }
        }
        catch (FrameException damage)
        {
            // The keyed logger also sends errors to the server, which only the main thread may do.
            if (damage.Detail != null)
                Hand(() => DebugTracer.Error(DebugTracer.KEY_ERROR, damage.Detail));

            QueueError(damage.Error, 0, damage.Message);
        }
        finally
        {
            // Once the frames are counted, so that a waiter that wakes finds the traffic as it now is.
            Arrivals.Note();
        }
    }

    void AsyncSockEvent.on_connect_error(int errno, string errmsg) =>
        Hand(() => _owner.on_connect_error(errno, errmsg));

    void AsyncSockEvent.on_read_error(int errno, string errmsg) =>
        QueueError(MessageError.RecvSocketRead, errno, errmsg);

    void AsyncSockEvent.on_write_error(int errno, string errmsg) =>
        QueueError(MessageError.SendSocketWrite, errno, errmsg);

    private static void Trace(string line) => Log.Debug(line);

    private async Task Connect(string host, int port, TimeSpan timeout)
    {
        using var work = InFlight.Begin();
        try
        {
            await _socket.connect(host, port).WaitAsync(timeout, _time).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            if (_socket.cancel_connect())
                Hand(_owner.on_connect_timeout);
        }
    }

    private void QueueError(MessageError type, int errno, string errmsg) =>
        Hand(() => _owner.on_message_error(type, errno, errmsg));

    /// <summary>Queues an event for <see cref="poll"/>, and lets a waiting host know of it.</summary>
    private void Hand(Action handed)
    {
        _events.Enqueue(handed);
        Arrivals.Note();
    }

    private void CloseLink()
    {
        var link = Interlocked.Exchange(ref _link, null);
        link?.Sender.Quit();
        link?.Traffic.MarkClosed();
    }

    [StaticReset]
    internal static void ResetStatics() => LatestTraffic = null;

    /// <summary>Both directions of a connection that is yet to be made, their ciphers fresh from the keys.</summary>
    private sealed record Framing(FrameReader Reader, FrameWriter Writer);

    /// <summary>What lives as long as one connection.</summary>
    private sealed record Link(FrameReader Reader, SendingThread Sender, Traffic Traffic);
}
