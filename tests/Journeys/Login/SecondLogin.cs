/*
 * Sets the full client against a bare socket that logs in to the same account with a token from
 * the house. The client must lose its session and stay out until the player signs in again. That
 * sign-in takes the account back, which the socket learns from its next login reply.
 */
using System.Net;
using System.Net.Sockets;
using Game.Core;
using Game.Project.Manager;
using House.Accounts;
using Wire;

namespace Journeys.Login;

/// <summary>Two devices take one account from each other. The loser is told so, and does not fight back by itself.</summary>
public sealed class SecondLogin : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        var number = ClientPrefs.LoginAcc!;
        var token = rig.OnHouse((house, _) =>
        {
            var accounts = house.Get<AccountsFeature>();
            return accounts.IssueToken(accounts.FindByNumber(number)!, TokenKind.Game);
        });

        using var other = new OtherDevice(rig.House.Options.GamePort);
        other.LogIn(token);
        Assert.True(other.NextLoginReply().success);
        player.ExpectText("signed in on another device");
        // Fifteen seconds leave room for an unwanted reconnect; the count of 0 and the missing
        // popup show that none was tried.
        player.Wait(15);
        Assert.Equal(0u, LoginManager.Instance.GetSessionDisconnectCnt());
        Assert.False(player.Reads("Reconnecting..."));

        player.Click("Confirm");
        player.SignInAgain();
        Assert.Equal((uint)LoginErrno.LoginConcurrent, other.NextLoginReply().errno);
        rig.Command("gold 432");
        player.Expect("432");
    }

    /// <summary>A connection of its own to the game server; a process holds only one whole client.</summary>
    private sealed class OtherDevice : IDisposable
    {
        /// <summary>
        /// With no data for 30,000 ms, Receive throws instead of blocking for ever.
        /// </summary>
        private readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 30_000 };
        private readonly FrameReader _reader = new(WireSettings.Default, WireSettings.Default.KeyS2C);
        private readonly FrameWriter _writer = new(WireSettings.Default, WireSettings.Default.KeyC2S);

        public OtherDevice(int port) => _socket.Connect(IPAddress.Loopback, port);

        public void LogIn(string token) =>
            _socket.Send(_writer.Encode(FrameType.Login, orvex.Client.For(new orvex.Login { username = token })));

        public orvex.LoginReply NextLoginReply()
        {
            var buffer = new byte[16 * 1024];
            while (true)
            {
                // Frames already fed are used up before the next receive, which may bring part of
                // a frame or several. What follows the reply stays in the reader for the next
                // call.
                while (_reader.TryRead(out _, out var envelope))
                {
                    if (envelope.login_reply is { } reply)
                        return reply;
                }

                var size = _socket.Receive(buffer);
                // Receive gives 0 once the other side has closed the connection, and the loop
                // would then spin without end.
                Assert.True(size > 0, "The house hung up without a login reply.");
                _reader.Feed(buffer, size);
            }
        }

        public void Dispose() => _socket.Dispose();
    }
}
