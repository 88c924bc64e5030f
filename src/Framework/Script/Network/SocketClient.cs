using System.Buffers.Binary;
using System.Net.Sockets;

namespace BrimLua.Framework;

/// <summary>
/// The TCP connection of the scripts' socket. Frames are a 16-bit little-endian length and that many bytes; a received
/// body starts with its 16-bit message number. Its own threads only touch its buffers and hand events to its sink.
/// </summary>
public sealed class SocketClient
{
    public const int MAX_READ = 8192;

    private const int TimeoutMilliseconds = 1000;
    private const int LengthSize = 2;

    private readonly Action<int, ByteBuffer> _sink;
    private readonly MemoryStream memStream = new();
    private readonly byte[] byteBuffer = new byte[MAX_READ];
    private readonly Lock _gate = new();
    private TcpClient? client;
    private NetworkStream? outStream;

    /// <param name="sink">Takes each event and message; called from the socket's threads.</param>
    public SocketClient(Action<int, ByteBuffer> sink) => _sink = sink;

    public static bool loggedIn { get; set; }

    public bool IsConnected => client?.Connected == true;

    /// <summary>Starts to connect; a failure is reported as the event <see cref="Protocal.Exception"/>.</summary>
    public void ConnectServer(string host, int port)
    {
        try
        {
            var made = new TcpClient
            {
                SendTimeout = TimeoutMilliseconds,
                ReceiveTimeout = TimeoutMilliseconds,
                NoDelay = true,
            };
            lock (_gate)
                client = made;

            _ = Connect(made, host, port);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            OnDisconnected(DisType.Exception, failure.Message);
        }
    }

    /// <summary>Sends a body as one frame; one longer than its length field can say is refused and logged.</summary>
    public void WriteMessage(byte[] message)
    {
        if (message.Length > ByteBuffer.MaxShortLength)
        {
            Journal.Error($"SocketClient: a message of {message.Length} bytes is longer than a frame can hold; not sent.");
            return;
        }

        NetworkStream? stream;
        lock (_gate)
            stream = client?.Connected == true ? outStream : null;

        if (stream == null)
        {
            Journal.Error("SocketClient: not connected; the message was not sent.");
            return;
        }

        var frame = new byte[LengthSize + message.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)message.Length);
        message.CopyTo(frame, LengthSize);
        _ = Write(stream, frame);
    }

    public void Close()
    {
        TcpClient? closing;
        lock (_gate)
            (closing, client, outStream) = (client, null, null);

        closing?.Close();
        loggedIn = false;
    }

    /// <summary>Takes in received bytes and hands on every whole frame, in order. Any thread, one at a time.</summary>
    internal void Receive(ReadOnlySpan<byte> bytes)
    {
        memStream.Seek(0, SeekOrigin.End);
        memStream.Write(bytes);
        var buffered = memStream.GetBuffer().AsSpan(0, (int)memStream.Length);
        int at = 0;
        while (buffered.Length - at > LengthSize)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(buffered[at..]);
            if (buffered.Length - at - LengthSize < length)
                break;

            var body = buffered.Slice(at + LengthSize, length).ToArray();
            at += LengthSize + length;
            if (length < LengthSize)
            {
                Journal.Error($"SocketClient: a frame of {length} bytes has no message number; it was dropped.");
                continue;
            }

            var message = new ByteBuffer(body);
            _sink(message.ReadShort(), message);
        }

        var rest = buffered[at..].ToArray();
        memStream.SetLength(0);
        memStream.Write(rest);
    }

    [StaticReset]
    internal static void ResetStatics() => loggedIn = false;

    private static ByteBuffer NumberOnly(int number)
    {
        var buffer = new ByteBuffer();
        buffer.WriteShort((ushort)number);
        return new ByteBuffer(buffer.ToBytes());
    }

    private async Task Connect(TcpClient made, string host, int port)
    {
        try
        {
            await made.ConnectAsync(host, port);
            var stream = made.GetStream();
            lock (_gate)
                outStream = stream;

            _sink(Protocal.Connect, new ByteBuffer([]));
            await ReadAll(stream);
        }
        // A host or port that cannot be one (an empty name, a port past 65535) fails here too, and is reported alike.
        catch (Exception failure) when (failure is SocketException or IOException or ObjectDisposedException
                                           or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            OnDisconnected(DisType.Exception, failure.Message);
        }
    }

    private async Task ReadAll(NetworkStream stream)
    {
        while (true)
        {
            int read = await stream.ReadAsync(byteBuffer);
            if (read < 1)
            {
                OnDisconnected(DisType.Disconnect, "The connection was closed by the other end.");
                return;
            }

            lock (stream)
                Receive(byteBuffer.AsSpan(0, read));

            Array.Clear(byteBuffer);
        }
    }

    private async Task Write(NetworkStream stream, byte[] frame)
    {
        try
        {
            await stream.WriteAsync(frame);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or InvalidOperationException)
        {
            Journal.Error("SocketClient: a message could not be sent: " + failure.Message);
        }
    }

    private void OnDisconnected(DisType kind, string message)
    {
        bool wasOpen;
        lock (_gate)
            wasOpen = client != null;

        Close();
        if (!wasOpen)
            return;

        int number = kind == DisType.Exception ? Protocal.Exception : Protocal.Disconnect;
        Journal.Error($"SocketClient: closed ({kind}): {message}");
        _sink(number, NumberOnly(number));
    }
}
