/*
 * Checks the script side's network code: the byte layout of ByteBuffer, the framing done by
 * SocketClient, and sending through NetworkManager. A frame is a two-byte little-endian length
 * followed by the body, which begins with a two-byte message number. Socket tests talk to a real
 * listener on the loopback address; Hear collects what the client reports, and WaitFor blocks
 * until enough has arrived, so each test must wait before it looks at _heard.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using BrimLua.Framework;

namespace Game.Tests.Developer;

public sealed class ScriptSocketTests : GameTest
{
    /// <summary>
    /// A concurrent queue, because Hear may add to it from another thread while the test is
    /// checking the count.
    /// </summary>
    private readonly ConcurrentQueue<(int Number, ByteBuffer Body)> _heard = [];

    [Fact]
    public void AFrameSplitOverTwoReadsArrivesOnceAndTwoInOneReadArriveInOrder()
    {
        var client = new SocketClient(Hear);
        var first = Frame(7, "東");
        var second = Frame(8, "南");
        // The frame is nine bytes: two of length, two of number, two of text length and three for
        // the character. Cutting after three splits the message number itself, so nothing may be
        // reported yet.
        client.Receive(first[..3]);
        Assert.Empty(_heard);

        client.Receive([.. first[3..], .. second]);
        Assert.Equal([(7, "東"), (8, "南")], _heard.Select(heard => (heard.Number, heard.Body.ReadString())));
    }

    [Fact]
    public void ItTalksToAListenerAndReportsConnectMessagesAndTheClose()
    {
        // Port 0 makes the system pick a free port, which is then read back from LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new SocketClient(Hear);
        client.ConnectServer("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = listener.AcceptTcpClient();
        WaitFor(1);

        var message = new ByteBuffer();
        message.WriteShort(42);
        message.WriteInt(-5);
        client.WriteMessage(message.ToBytes());
        var stream = peer.GetStream();
        var received = new byte[8];
        stream.ReadExactly(received);
        // The length 6 covers the short and the int but not its own two bytes; -5 is 0xFFFFFFFB,
        // sent lowest byte first.
        Assert.Equal([6, 0, 42, 0, 0xFB, 0xFF, 0xFF, 0xFF], received);

        stream.Write([.. Frame(3, "a"), .. Frame(4, "b")]);
        WaitFor(3);
        peer.Close();
        WaitFor(4);

        Assert.Equal([Protocal.Connect, 3, 4, Protocal.Disconnect], _heard.Select(heard => heard.Number));
        // In the client's own notices the body still starts with the number, whereas in received
        // messages the number has already been read off.
        Assert.Equal(Protocal.Disconnect, _heard.Last().Body.ReadShort());
        Assert.Contains(TakeErrors(), error => error.Contains("Disconnect", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedConnectIsReportedAsAnException()
    {
        // Starting and stopping a listener yields a port on which nothing is listening any more,
        // so the connection is refused.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        new SocketClient(Hear).ConnectServer("127.0.0.1", port);
        WaitFor(1);

        Assert.Equal(Protocal.Exception, _heard.Single().Number);
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// Ports run from 0 to 65535, so -1 and 70000 cannot be valid. The failure arrives through the
    /// callback and the error log, not as an exception thrown at the caller.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", -1)]
    [InlineData("127.0.0.1", 70000)]
    [InlineData("", 80)]
    public void AHostOrPortThatCannotBeIsReportedAsAnException(string host, int port)
    {
        new SocketClient(Hear).ConnectServer(host, port);
        WaitFor(1);

        Assert.Equal(Protocal.Exception, _heard.Single().Number);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void AMessageWithATextThatDidNotFitIsNotSentAndTheNextOneIs()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var manager = new Node("Network").Add<NetworkManager>();
        Step();
        manager.socket.ConnectServer("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = listener.AcceptTcpClient();
        Assert.True(Arrivals.WaitFor(() => manager.HasEvents && manager.socket.IsConnected, Patience));

        var spoilt = new ByteBuffer();
        spoilt.WriteShort(5);
        spoilt.WriteString(new string('x', ByteBuffer.MaxShortLength + 1));
        // Writing on after the overflow must not make the message sendable again.
        spoilt.WriteInt(9);
        manager.SendMessage(spoilt);
        var good = new ByteBuffer();
        good.WriteShort(6);
        manager.SendMessage(good);

        var received = new byte[4];
        peer.GetStream().ReadExactly(received);
        // These are the first bytes the peer receives, so nothing of the spoilt message went out
        // ahead of the good one.
        Assert.Equal([2, 0, 6, 0], received);
        Assert.Equal(2, TakeErrors().Count);
        manager.socket.Close();
    }

    [Fact]
    public void AMessageLongerThanAFrameCanSayIsRefused()
    {
        new SocketClient(Hear).WriteMessage(new byte[ByteBuffer.MaxShortLength + 1]);
        Assert.Contains(TakeErrors(), error => error.Contains("65536 bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void ABufferWritesIntegersLittleEndianFloatsBigEndianAndTextsAfterTheirLength()
    {
        var buffer = new ByteBuffer();
        buffer.WriteShort(0x0102);
        buffer.WriteFloat(1f);
        buffer.WriteString("發財");
        buffer.WriteLong(-2);
        buffer.WriteDouble(0.5);
        buffer.WriteBytes([9, 8]);
        var bytes = buffer.ToBytes();

        // 0x0102 is stored as 02 01, but 1f, which is 0x3F800000, keeps its high byte first. The
        // text's length counts UTF-8 bytes, 6 for two characters.
        Assert.Equal([0x02, 0x01, 0x3F, 0x80, 0, 0, 6, 0], bytes[..8]);
        var back = new ByteBuffer(bytes);
        Assert.Equal((0x0102, 1f, "發財", -2L, 0.5), (back.ReadShort(), back.ReadFloat(), back.ReadString(), back.ReadLong(), back.ReadDouble()));
        Assert.Equal([9, 8], back.ReadBytes());
    }

    [Fact]
    public void ATextLongerThanItsLengthCanSayIsRefusedAndLogged()
    {
        var buffer = new ByteBuffer();
        buffer.WriteString(new string('x', ByteBuffer.MaxShortLength + 1));

        Assert.True(buffer.HasOverflowed);
        Assert.Empty(buffer.ToBytes());
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// -2 is 0xFFFFFFFE, which reversed is 0xFEFFFFFF, or -16777217. GetBigEndian swaps and
    /// GetLittleEndian does not, as suits a little-endian machine.
    /// </summary>
    [Theory]
    [InlineData(0x01020304, 0x04030201)]
    [InlineData(-2, -16777217)]
    public void TheConverterTurnsTheByteOrder(int value, int swapped)
    {
        Assert.Equal(swapped, Converter.swapByteOrder(value));
        Assert.Equal(swapped, Converter.GetBigEndian(value));
        Assert.Equal(value, Converter.GetLittleEndian(value));
    }

    /// <summary>
    /// Builds a frame by hand, low length byte first, so that the reading side is tested without
    /// relying on WriteMessage.
    /// </summary>
    private static byte[] Frame(ushort number, string text)
    {
        var body = new ByteBuffer();
        body.WriteShort(number);
        body.WriteString(text);
        var bytes = body.ToBytes();
        return [(byte)bytes.Length, (byte)(bytes.Length >> 8), .. bytes];
    }

    private void Hear(int number, ByteBuffer body)
    {
        _heard.Enqueue((number, body));
        Arrivals.Note();
    }

    private void WaitFor(int count) =>
        Assert.True(Arrivals.WaitFor(() => _heard.Count >= count, Patience), $"Heard only {_heard.Count}.");
}
