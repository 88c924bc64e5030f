using System.Net;
using System.Net.Sockets;

namespace OrvexUtil;

/// <summary>A TCP client socket that reports every outcome to its receiver instead of throwing.</summary>
public sealed class AsyncSock(AsyncSockEvent events) : IDisposable
{
    private const int ReadBufferSize = 4096;

    private readonly Lock _stateLock = new();
    private volatile State _state;
    private CancellationTokenSource? _attempt;
    private Socket? _socket;

    private enum State
    {
        Idle,
        Connecting,
        Connected,
        Disconnecting,
        Disposed,
    }

    public bool is_connecting => _state == State.Connecting;

    public bool is_connected => _state is State.Connected or State.Disconnecting;

    public bool is_disconnecting => _state == State.Disconnecting;

    /// <summary>The endpoint that is being connected to, or was last.</summary>
    public string addr { get; private set; } = "";

    /// <summary>This end of the latest connection.</summary>
    public IPEndPoint? local_addr { get; private set; }

    /// <summary>Connects to the first address of the host for which a socket can be made.</summary>
    /// <returns>A task that ends, never with a fault, once the outcome is reported or the attempt is cancelled.</returns>
    public Task connect(string host, int port)
    {
        if (is_connecting || is_connected)
            return Refuse($"already connecting/connected to {addr}");
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            return Refuse($"invalid port '{host}:{port}'");
        if (!Advance(State.Idle, State.Connecting))
            return Task.CompletedTask;

        _attempt = new CancellationTokenSource();
        var cancel = _attempt.Token;
        return Task.Run(() => Connect(host, port, cancel), CancellationToken.None);
    }

    /// <summary>Abandons a pending connect, which then reports nothing; false when it has already ended.</summary>
    public bool cancel_connect()
    {
        lock (_stateLock)
        {
            if (_state != State.Connecting)
            {
                Log.Warn("already connected to {0}, cannot cancel now", addr);
                return false;
            }

            _attempt!.Cancel();
            _state = State.Idle;
        }

        Log.Debug("cancel connect to {0}", addr);
        return true;
    }

    /// <summary>Closes the sending direction; the connection ends when the peer closes in turn.</summary>
    public void disconnect()
    {
        if (!Advance(State.Connected, State.Disconnecting))
        {
            Log.Warn("not connected yet, cannot disconnect now");
            return;
        }

        Log.Debug("disconnecting from {0} ...", addr);
        try
        {
            _socket!.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The connection broke first, and the pending receive reports that.
        }
    }

    /// <summary>Sends a range. It blocks, which keeps one thread's writes whole and in order.</summary>
    public void write(byte[] data, int offset, int size)
    {
        if (_state != State.Connected)
        {
            Log.Warn("cannot write data now");
            return;
        }

        var socket = _socket!;
        try
        {
            socket.Send(data, offset, size, SocketFlags.None);
        }
        catch (Exception error)
        {
            Report(error, socket, events.on_write_error, "async write error");
        }
    }

    /// <summary>Ends the connection or the pending connect for good, without an event.</summary>
    public void Dispose()
    {
        lock (_stateLock)
        {
            _state = State.Disposed;
            _attempt?.Cancel();
            _socket?.Dispose();
        }
    }

    private Task Refuse(string reason)
    {
        events.on_connect_error(0, reason);
        return Task.CompletedTask;
    }

    private bool Advance(State from, State to)
    {
        lock (_stateLock)
        {
            if (_state != from)
                return false;

            _state = to;
            return true;
        }
    }

    private async Task Connect(string host, int port, CancellationToken cancel)
    {
        Socket? socket = null;
        try
        {
            (socket, var endpoint) = OpenFirst(await Dns.GetHostAddressesAsync(host, cancel), port);
            Log.Debug("connecting to {0} ...", addr);
            await socket.ConnectAsync(endpoint, cancel);
            Adopt(socket, cancel);
        }
        catch (Exception error)
        {
            socket?.Dispose();
            if (!cancel.IsCancellationRequested && Advance(State.Connecting, State.Idle))
                events.on_connect_error((int)((error as SocketException)?.SocketErrorCode ?? 0), error.Message);

            return;
        }

        Log.Debug("connected to {0} successfully (local {1})", addr, local_addr);
        events.on_connected();
        _ = Receive(socket);
    }

    private (Socket Socket, IPEndPoint Endpoint) OpenFirst(IPAddress[] addresses, int port)
    {
        Log.Debug("ip_addr array size is ({0})", addresses.Length);
        foreach (var (index, address) in addresses.Index())
        {
            var endpoint = new IPEndPoint(address, port);
            addr = endpoint.ToString();
            Log.Debug("connecting to idx({0}), {1} ...", index, addr);
            try
            {
                // Calls are small and wait for answers, so none may be held back to fill a packet.
                var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
                return (socket, endpoint);
            }
            catch (SocketException error)
            {
                Log.Debug("Exception is {0} ...", error);
            }
        }

        throw new SocketException((int)SocketError.HostNotFound, "host not ip addr");
    }

    private void Adopt(Socket socket, CancellationToken cancel)
    {
        lock (_stateLock)
        {
            cancel.ThrowIfCancellationRequested();
            local_addr = (IPEndPoint?)socket.LocalEndPoint;
            _socket = socket;
            _state = State.Connected;
        }
    }

    private async Task Receive(Socket socket)
    {
        try
        {
            while (true)
            {
                var buffer = new byte[ReadBufferSize];
                var size = await socket.ReceiveAsync(buffer.AsMemory());
                if (size == 0)
                    break;

                events.on_read(buffer, size);
            }
        }
        catch (Exception error)
        {
            Report(error, socket, events.on_read_error, "async read error");
        }

        var wasOpen = Advance(State.Connected, State.Idle) || Advance(State.Disconnecting, State.Idle);
        socket.Dispose();
        if (!wasOpen)
            return;

        Log.Debug("disconnected from {0} (local {1})", addr, local_addr);
        events.on_closed();
    }

    // The error of a socket that is already down says no more than the close that follows it.
    private static void Report(Exception error, Socket socket, Action<int, string> report, string description)
    {
        if (error is not (SocketException or ObjectDisposedException))
            Log.Exception(error, description);
        else if (error is SocketException failure && socket.Connected)
            report((int)failure.SocketErrorCode, failure.Message);
    }
}
