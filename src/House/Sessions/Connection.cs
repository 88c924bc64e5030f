using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using OrvexStack;
using Envelope = orvex.Client;

namespace House.Sessions;

/// <summary>
/// One client's socket. It reads and writes off the game thread, so a client that stalls holds nobody up; one that
/// floods is read no faster than it is served, and waits its turn for every message.
/// </summary>
internal sealed class Connection
{
    private const int ReadSize = 4096;
    private const int MaxUnsentBytes = 2 * 1024 * 1024;

    /// <summary>How long a client has to take its last messages and hang up.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> _unsent = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Socket _socket;
    private readonly HouseState _state;
    private readonly FrameReader _reader;
    private readonly FrameWriter _writer;
    private readonly Session _session;
    private volatile GameTimer? _lingering;
    private int _unsentBytes;

    public Connection(Socket socket, HouseState state)
    {
        var settings = state.Options.WireSettings;
        _socket = socket;
        _state = state;
        _reader = new FrameReader(settings, settings.KeyC2S);
        _writer = new FrameWriter(settings, settings.KeyS2C);
        _session = new Session(this);
        socket.NoDelay = true;
        Traffic = new Traffic(((IPEndPoint)socket.RemoteEndPoint!).Port);
    }

    public Traffic Traffic { get; }

    /// <summary>Completes when the socket is closed and the features have heard of it.</summary>
    public Task Ended => _ended.Task;

    private bool IsClosing => _lingering != null;

    public async Task RunAsync()
    {
        _state.Loop.Post(() => _state.Sessions.Accept(_session));
        var writing = WriteAsync();
        await ReadAsync();
        await _state.Loop.RunAsync(() => _state.Sessions.End(_session));
        await writing;
        _socket.Dispose();
        await _state.Loop.RunAsync(() => _lingering?.Cancel());
        _ended.SetResult();
    }

    /// <summary>Sends once the current transaction commits. A message too long for a frame fails it at once.</summary>
    public void Send(byte type, Envelope envelope)
    {
        var body = Protocol.encode(envelope);
        _state.Db.AfterCommit(() => Queue(type, body));
    }

    /// <summary>Takes nothing more, sends what is queued and hangs up.</summary>
    public void Close()
    {
        if (IsClosing)
            return;

        _lingering = _state.Timers.After(Linger, Abort);
        Traffic.MarkClosed();
        _unsent.Writer.Complete();
    }

    /// <summary>Drops the socket now; callable from any thread.</summary>
    public void Abort()
    {
        Traffic.MarkClosed();
        _socket.Dispose();
    }

    private static bool IsLinkFailure(Exception failure) => failure is SocketException or ObjectDisposedException;

    private void Queue(byte type, byte[] body)
    {
        if (IsClosing)
            return;

        _writer.Append(type, body);
        var frame = _writer.Flush();
        Traffic.CountQueued();
        _unsent.Writer.TryWrite(frame);
        if (Interlocked.Add(ref _unsentBytes, frame.Length) <= MaxUnsentBytes)
            return;

        _state.Log.Warning($"Dropped {_session}: it reads nothing.");
        Close();
        Abort();
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[ReadSize];
        try
        {
            // Reading goes on while closing: unread bytes would turn the close into a reset and lose the last messages.
            while (await _socket.ReceiveAsync(buffer.AsMemory()) is > 0 and var size)
                await ReceiveAsync(buffer, size);
        }
        catch (Exception failure) when (IsLinkFailure(failure))
        {
            // A broken link ends the session just as a closed one does.
        }
        catch (Exception failure)
        {
            _state.Log.Error($"The connection from port {Traffic.ClientPort} failed", failure);
            Abort();
        }
    }

    private async Task ReceiveAsync(byte[] buffer, int size)
    {
        if (IsClosing)
            return;

        try
        {
            _reader.Feed(buffer, size);
            while (!IsClosing && _reader.TryRead(out var type, out var envelope))
                await _state.Loop.RunAsync(() => Handle(type, envelope));
        }
        catch (FrameException bad)
        {
            await _state.Loop.RunAsync(() => _state.Sessions.Drop(_session, $"a bad frame ({bad.Error})"));
        }
    }

    private void Handle(byte type, Envelope envelope)
    {
        if (IsClosing)
            return;

        _state.Sessions.Receive(_session, type, envelope);
        Traffic.CountHandled();
    }

    private async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in _unsent.Reader.ReadAllAsync())
            {
                await _socket.SendAsync(frame.AsMemory());
                Interlocked.Add(ref _unsentBytes, -frame.Length);
            }

            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception failure) when (IsLinkFailure(failure))
        {
            _socket.Dispose();
        }
    }
}
