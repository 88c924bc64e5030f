/*
 * Sends the house damaged, ill-timed and excessive traffic and checks what that costs. A broken
 * frame or a refused login ends the connection that brought it, while an unknown call or an
 * unreadable JSON text leaves it open. Several tests keep a second player, the bystander, signed
 * in to show that others are not touched. The log matters as well: TakeErrors must mostly come
 * back empty, because a client's fault is not the house's error. Random tests use fixed seeds, so
 * a failure can be repeated.
 */
using orvex;

namespace House.Tests;

public sealed class BadClientTests : HouseTest
{
    /// <summary>
    /// The house echoes the id, which lets a test match a reply to the heartbeat that asked for it.
    /// </summary>
    private static Rpc Heartbeat(ulong id) => ServerCalls.PlayerSessionServerCmd(16, id);

    [Fact]
    public async Task ACallBeforeTheLoginClosesTheConnection()
    {
        var client = await ConnectAsync();
        await client.SendAsync(Heartbeat(1));
        // A null read means that the house has ended the connection.
        Assert.Null(await client.ReadAsync());
    }

    [Theory]
    [InlineData("checksum")]
    [InlineData("frame type")]
    [InlineData("second login")]
    [InlineData("missing argument")]
    public async Task ABadMessageClosesThatConnectionOnly(string fault)
    {
        var bystander = await SignInAsync("Bystander");
        var client = await SignInAsync();
        // The "checksum" case falls to the last arm and gets a sound heartbeat, which is damaged
        // after encoding. "missing argument" names a call that needs a nickname but carries none.
        var frame = fault switch
        {
            "frame type" => client.Encode(7, Client.For(Heartbeat(1))),
            "second login" => client.Encode(FrameType.Login, Client.For(new Login { username = client.Token })),
            "missing argument" =>
                client.Encode(FrameType.Rpc, Client.For(new Rpc { index = (int)ServerCall.CreateName })),
            _ => client.Encode(FrameType.Rpc, Client.For(Heartbeat(1))),
        };
        // One flipped bit is enough, and it must come after Encode, which would otherwise compute
        // a checksum that matches.
        if (fault == "checksum")
            frame[0] ^= 1;

        await client.WriteAsync(frame);
        await SettleAsync();

        Assert.Equal((true, false), (client.IsClosed, bystander.IsClosed));

        // A client's fault is a warning of one line; errors are for the house's own.
        Assert.Empty(TakeErrors());
        Assert.DoesNotContain(LogLines, line => line.Contains('\n'));
        Assert.Single(LogLines, line => line.Contains("Refused") || line.Contains("Dropped"));
    }

    // The texts hold JSON's escape of half a surrogate pair, which no Unicode text can hold.
    [Theory]
    [InlineData("friends", 9u, """{"name":"\ud800"}""")]
    [InlineData("friends", 9u, """{"\udfaa":0,"name":"Bao"}""")]
    [InlineData("invites", 3u, """{"friend_uid":"\ud800x","id":"1"}""")]
    [InlineData("invites", 5u, """["\udc00"]""")]
    public async Task AJsonTextThatIsNoUnicodeIsRefusedAndTheConnectionLives(string service, uint request, string body)
    {
        var client = await SignInAsync();

        await client.SendAsync(service == "friends"
            ? ServerCalls.FriendsServerCmd(request, body)
            : ServerCalls.FbInviteServerCmd(request, body));

        Assert.False(client.IsClosed);
        // The answer's number is the request's plus one: 9 is answered by 10 and 3 by 4. An answer
        // of any kind shows that the text was handled and not dropped.
        Assert.Equal(request + 1, service == "friends"
            ? client.Take(ClientCalls.ReadFriendsClientCmd).cmd
            : client.Take(ClientCalls.ReadFbInviteClientCmd).cmd);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public async Task ALoginThatTheDatabaseFailsClosesTheConnection()
    {
        // Without this table the house cannot look up a login token, so the failure is its own and
        // is logged as an error, unlike the faults above.
        await RunAsync(house => house.Db.Execute($"DROP TABLE tokens"));
        var client = await ConnectAsync();

        await Assert.ThrowsAsync<IOException>(() => client.LogInAsync("any"));
        Assert.Contains("tokens", Assert.Single(TakeErrors()));
    }

    [Fact]
    public async Task ABurstOfCallsLetsOtherWorkIn()
    {
        const ServerCall call = (ServerCall)1;
        var order = new List<string>();
        var client = await SignInAsync();
        // The handler posts a second piece of work to the loop each time it runs, which makes the
        // order of the two visible.
        await RunAsync(house => house.Calls.On(call, (_, _) =>
        {
            order.Add("call");
            house.Loop.Post(() => order.Add("other"));
        }));
        byte[] Frame() => client.Encode(FrameType.Rpc, Client.For(new Rpc { index = (int)call }));

        // Both frames arrive in one write. Were they handled without a pause, the order would be
        // call, call, other, other.
        await client.WriteAsync((byte[])[.. Frame(), .. Frame()]);
        await client.SyncAsync();

        Assert.Equal(["call", "other", "call", "other"], order);
    }

    [Fact]
    public async Task AnUnknownCallIsIgnored()
    {
        var client = await SignInAsync();
        await client.SendAsync(new Rpc { index = 12345 });
        Assert.False(client.IsClosed);
    }

    [Fact]
    public async Task AStreamMayBeCutAnywhere()
    {
        var random = new Random(1);
        var client = await SignInAsync();
        var ids = Enumerable.Range(1, 500).Select(id => (ulong)id).ToList();
        client.Inbox.Clear();

        Memory<byte> stream = ids.SelectMany(id => client.Encode(FrameType.Rpc, Client.For(Heartbeat(id)))).ToArray();
        while (!stream.IsEmpty)
        {
            // Pieces are 1 to 39 bytes long, as the upper bound of Next is exclusive, and the last
            // is cut to what is left. Frames are thus split at arbitrary places.
            var size = Math.Min(random.Next(1, 40), stream.Length);
            await client.WriteAsync(stream[..size]);
            stream = stream[size..];
        }

        await client.SyncAsync();
        // Comparing the whole list proves that no heartbeat was lost, repeated or moved.
        Assert.Equal(ids, client.TakeAll(ClientCalls.ReadPlayerSessionClientCmd).Select(echo => echo.id));
    }

    [Fact]
    public async Task RandomDamageHarmsNobodyElse()
    {
        var random = new Random(2);
        var bystander = await SignInAsync("Bystander");
        var victim = await SignInAsync();
        for (var round = 0; round < 100; round++)
        {
            // The last round ended in a hang-up, so each one needs a new session.
            victim = await SignInAgainAsync(victim);
            var frame = victim.Encode(FrameType.Rpc, Client.For(ServerCalls.PlayerSceneServerCmd(36, [1], ["text"])));
            // The mask is 1 to 255 and never zero, so the chosen byte really changes.
            frame[random.Next(frame.Length)] ^= (byte)random.Next(1, 256);
            await victim.WriteAsync(frame);
            await victim.HangUpAsync();
        }

        Assert.Equal(
            [bystander.Uid], await RunAsync(house => house.Sessions.Online.Select(player => player.Uid).ToList()));
        // There may be no errors at all. Any that were logged must stem from the one call sent
        // here.
        Assert.All(TakeErrors(), error => Assert.StartsWith("PlayerSceneServerCmd from", error));
    }

    [Fact]
    public async Task AClientThatReadsNothingIsDroppedWhileOthersPlayOn()
    {
        var bystander = await SignInAsync("Bystander");
        var deaf = await SignInAsync();
        deaf.IsDeaf = true;
        // Each message holds 60,000 characters, so the limit of 2000 below would let about 120
        // million pile up before the test gives in.
        var bulk = ClientCalls.RecvChat(new string('x', 60_000));

        var sent = 0;
        // The loop ends when the house itself takes the deaf player offline.
        while (await RunAsync(deaf, (_, player) => player.IsOnline))
        {
            await RunAsync(deaf, (_, player) => player.Send(bulk));
            Assert.True(++sent < 2000, "The house keeps everything for a client that reads nothing.");

            // The round's number serves as the id, so the reply found below answers this heartbeat
            // and the bystander is being served in this very round.
            await bystander.SendAsync(Heartbeat((ulong)sent));
            Assert.Contains(
                bystander.TakeAll(ClientCalls.ReadPlayerSessionClientCmd), reply => reply.id == (ulong)sent);
        }

        Assert.False(bystander.IsClosed);
        Assert.Single(LogLines, line => line.EndsWith("it reads nothing.", StringComparison.Ordinal));
        Assert.Empty(TakeErrors());
    }
}
