/*
 * Shows that a house with its own wire settings can be used only by a client that has the same
 * ones. The test class is itself the event receiver of a separate NetCore engine: each callback
 * adds a text to _events, and the test compares the whole sequence.
 */
using House;
using Wire;

namespace Game.Tests.Net;

public sealed class WireSettingsTests : OnlineTest, NetCoreEvent
{
    private static readonly WireSettings Private =
        new() { MsgTypeMul = 7, ChkSumMod = 199, ChkSumKey = 3, KeyC2S = "0102030405", KeyS2C = "a1b2c3" };

    private readonly List<string> _events = [];

    /// <summary>
    /// Connecting needs no keys, so both cases start alike. With matching settings the login
    /// without a token is answered with errno 16 before the close; otherwise the house just closes.
    /// </summary>
    [Theory]
    [InlineData(true, "connected", "errno 16", "closed")]
    [InlineData(false, "connected", "closed")]
    public void A_house_with_its_own_keys_answers_only_a_client_that_has_them(bool hasThem, params string[] events)
    {
        StartHouse();
        using var engine = new NetCore(this, Time);
        engine.connect("127.0.0.1", Server.Options.GamePort, 5000, hasThem ? Private : WireSettings.Default);
        Settle();

        engine.send_message(FrameType.Login, orvex.Client.For(new orvex.Login { username = "no token" }));
        // The test created this engine itself, so it passes poll to be called while it waits.
        PumpUntil(() => _events.Contains("closed"), engine.poll);

        Assert.Equal(events, _events);
    }

    void NetCoreEvent.on_connected() => _events.Add("connected");

    void NetCoreEvent.on_closed() => _events.Add("closed");

    void NetCoreEvent.on_message(byte type, orvex.Client msg) => _events.Add($"errno {msg.login_reply?.errno}");

    void NetCoreEvent.on_connect_timeout() => _events.Add("timeout");

    void NetCoreEvent.on_connect_error(int errno, string errmsg) => _events.Add(errmsg);

    void NetCoreEvent.on_message_error(MessageError type, int errno, string errmsg) => _events.Add(errmsg);

    protected override HouseOptions Configure(HouseOptions options) => options with { WireSettings = Private };
}
