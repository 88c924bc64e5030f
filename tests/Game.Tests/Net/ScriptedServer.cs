/*
 * Listens on a loopback port and plays the server, decoding the client's frames and sending back
 * envelopes or raw bytes. The connection is accepted on the first use of the socket, so the client
 * must be connecting by then. Calls block the test's thread, with PatienceMs limiting the wait for
 * a connection and for each read.
 */
using System.Net;
using System.Net.Sockets;
using Wire;

namespace Game.Tests.Net;

/// <summary>The far end of one connection, which says exactly what a test tells it to, right or wrong.</summary>
public sealed class ScriptedServer : IDisposable
{
    private const int PatienceMs = 20_000;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly FrameReader _reader = new(WireSettings.Default, WireSettings.Default.KeyC2S);
    private Socket? _socket;

    public ScriptedServer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public FrameWriter Writer { get; } = new(WireSettings.Default, WireSettings.Default.KeyS2C);

    private Socket Socket => _socket ??= Accept();

    /// <summary>The client's next envelope; null once it has closed.</summary>
    public orvex.Client? Receive()
    {
        var buffer = new byte[4096];
        orvex.Client? envelope;
        // Buffered frames are tried first, since one receive may bring several. A closed
        // connection yields 0 bytes, which ends the loop with a null envelope.
        while (!_reader.TryRead(out _, out envelope) && Socket.Receive(buffer) is > 0 and var size)
            _reader.Feed(buffer, size);

        return envelope;
    }

    public Rpc ReceiveCall() => Assert.Single(Receive()!.rpc_pack);

    public void Send(Rpc record) => Send(FrameType.Rpc, orvex.Client.For(record));

    public void Send(byte type, orvex.Client envelope) => SendBytes(Writer.Encode(type, envelope));

    public void SendBytes(byte[] bytes) => Socket.Send(bytes);

    public void ReplyToLogin(uint errno) =>
        Send(FrameType.Login, orvex.Client.For(new orvex.LoginReply { success = errno == 0, errno = errno }));

    /// <summary>
    /// Ends only the sending half, so the client still gets everything sent before, then an orderly
    /// end.
    /// </summary>
    public void Close() => Socket.Shutdown(SocketShutdown.Send);

    public void Reset() => Socket.Close(timeout: 0);

    public void Dispose()
    {
        _socket?.Dispose();
        _listener.Dispose();
    }

    private Socket Accept()
    {
        // Poll counts in microseconds, hence the factor of 1000. Without it AcceptSocket would
        // wait forever for a client that never connects.
        Assert.True(_listener.Server.Poll(PatienceMs * 1000, SelectMode.SelectRead), "The client never connected.");
        var socket = _listener.AcceptSocket();
        socket.ReceiveTimeout = PatienceMs;
        socket.NoDelay = true;
        return socket;
    }
}
