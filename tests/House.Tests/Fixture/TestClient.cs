using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using orvex;

namespace House.Tests;

/// <summary>
/// A scripted game client. Every send is followed by a heartbeat and completes with its echo, so the inbox then holds
/// all the answers: a test never waits or polls, and can assert that something did not come.
/// </summary>
public sealed class TestClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Socket _socket =
        new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly FrameReader _reader = new(WireSettings.Default, WireSettings.Default.KeyS2C);
    private readonly FrameWriter _writer = new(WireSettings.Default, WireSettings.Default.KeyC2S);
    private readonly byte[] _buffer = new byte[16 * 1024];
    private bool _isLoggedIn;

    /// <summary>The messages not taken yet, oldest first. Clear it to look only at what comes next.</summary>
    public List<Rpc> Inbox { get; } = [];

    /// <summary>The kinds of the messages in the inbox, for asserting their order.</summary>
    public IEnumerable<ClientCall> Calls => Inbox.Select(record => (ClientCall)record.index);

    /// <summary>Whether the connection was seen to end.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>While set, nothing is read from the socket, not even to settle.</summary>
    public bool IsDeaf { get; set; }

    public string Token { get; private set; } = "";

    /// <summary>The latest profile, by <see cref="PlayerInfoKey"/>.</summary>
    public JsonObject Info { get; private set; } = [];

    public string Uid => (string)Info[PlayerInfoKey.Uid]!;

    /// <summary>The gold of the latest money message.</summary>
    public long Gold { get; private set; }

    public static async Task<TestClient> ConnectAsync(int port)
    {
        var client = new TestClient();
        await client._socket.ConnectAsync(IPAddress.Loopback, port);
        return client;
    }

    public async Task<LoginReply> LogInAsync(string token)
    {
        Token = token;
        await WriteAsync(Encode(FrameType.Login, Client.For(new Login { username = token })));
        var reply = (await ReadAsync())?.login_reply ?? throw new IOException("The login was not answered.");
        _isLoggedIn = reply.success;
        await SyncAsync();
        return reply;
    }

    /// <summary>Makes a call, as in <c>SendAsync(ServerCalls.ItemUse(7))</c>, and collects its answers.</summary>
    public async Task SendAsync(Rpc call)
    {
        await WriteAsync(Encode(FrameType.Rpc, Client.For(call)));
        await SyncAsync();
    }

    /// <summary>Collects all that the house has sent so far, up to the end of the connection.</summary>
    public async Task SyncAsync()
    {
        if (IsClosed || IsDeaf || !_isLoggedIn)
            return;

        const ulong id = ulong.MaxValue;
        var heartbeat = ServerCalls.PlayerSessionServerCmd((uint)SessionRpcCmd.HeartbeatRequest, id);
        await WriteAsync(Encode(FrameType.Rpc, Client.For(heartbeat)));
        while (await ReadAsync() is { rpc_pack: [var record] })
        {
            if (record.index == (int)ClientCall.PlayerSessionClientCmd
                && ClientCalls.ReadPlayerSessionClientCmd(record).id == id)
            {
                return;
            }

            Follow(record);
            Inbox.Add(record);
        }
    }

    /// <summary>Takes the oldest message of a kind, as in <c>Take(ClientCalls.ReadReplyItemUse)</c>.</summary>
    public T Take<T>(Func<Rpc, T> read) => read(Take(KindOf(read)));

    public Rpc Take(ClientCall call)
    {
        var record = Inbox.Find(record => record.index == (int)call);
        if (record == null)
            Fail(call);

        Inbox.Remove(record);
        return record;
    }

    /// <summary>Takes all messages of a kind, oldest first.</summary>
    public List<T> TakeAll<T>(Func<Rpc, T> read)
    {
        var index = (int)KindOf(read);
        var records = Inbox.FindAll(record => record.index == index);
        Inbox.RemoveAll(record => record.index == index);
        return records.ConvertAll(record => read(record));
    }

    /// <summary>The next bytes of this connection's stream, for a test to cut or damage before writing them.</summary>
    public byte[] Encode(byte type, Client envelope) => _writer.Encode(type, envelope);

    public async Task WriteAsync(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            await _socket.SendAsync(bytes);
        }
        catch (SocketException)
        {
            // The next read finds the connection closed.
        }
    }

    /// <summary>The next envelope, past the inbox; null when the connection has ended.</summary>
    public async Task<Client?> ReadAsync()
    {
        using var deadline = new CancellationTokenSource(Patience);
        Client? envelope;
        while (!_reader.TryRead(out _, out envelope) && !IsClosed)
        {
            try
            {
                var size = await _socket.ReceiveAsync(_buffer.AsMemory(), deadline.Token);
                _reader.Feed(_buffer, size);
                IsClosed = size == 0;
            }
            catch (SocketException)
            {
                IsClosed = true;
            }
        }

        return envelope;
    }

    /// <summary>Stops sending and waits for the house to hang up, by when it has signed the player out.</summary>
    public async Task HangUpAsync()
    {
        if (!IsClosed && _socket.Connected)
            _socket.Shutdown(SocketShutdown.Send);

        while (!IsClosed)
            await ReadAsync();
    }

    public void Dispose()
    {
        IsClosed = true;
        _socket.Dispose();
    }

    private static ClientCall KindOf(Delegate read) => Enum.Parse<ClientCall>(read.Method.Name["Read".Length..]);

    [DoesNotReturn]
    private void Fail(ClientCall missing) =>
        Assert.Fail($"No {missing} has arrived. The inbox holds: {string.Join(", ", Calls)}");

    private void Follow(Rpc record)
    {
        if (record.index != (int)ClientCall.PlayerInfoClientCmd)
            return;

        var (command, _, texts) = ClientCalls.ReadPlayerInfoClientCmd(record);
        if (command == (uint)PlayerInfoCommand.Money)
            Gold = (long)JsonNode.Parse(texts[0])![$"{Currency.Gold:D}"]!["u"]!;
        else if (texts.Count > 0)
            Info = JsonNode.Parse(texts[0])!.AsObject();
    }
}
