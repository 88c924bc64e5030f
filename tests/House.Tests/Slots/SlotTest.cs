namespace House.Tests;

/// <summary>What the tests of both slot games share: the way to a game, and its spin replies.</summary>
public abstract class SlotTest : HouseTest
{
    /// <summary>The bet per line of the tests' spins.</summary>
    protected const int Bet = 100;

    protected static (int Cmd, int Errno) Read(string text)
    {
        var reply = JsonNode.Parse(text)!;
        return (reply["cmd"]!.GetValue<int>(), reply["errno"]!.GetValue<int>());
    }

    protected static (int Cmd, int Errno) BetReply(TestClient client) =>
        Read(client.Take(ClientCalls.ReadMachineReplyPlay));

    protected static JsonNode Result(TestClient client)
    {
        var reply = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplyPlay))!;
        Assert.Equal(2, reply["cmd"]!.GetValue<int>());
        return reply;
    }

    /// <summary>A new player on a game's platform, whatever its tile in the lobby says.</summary>
    protected async Task<TestClient> EnterAsync(Platform platform)
    {
        var client = await SignInAsync();
        await RunAsync(client, (house, player) =>
        {
            house.Get<PlatformsFeature>().Enter(player, platform);
            return 0;
        });
        return client;
    }
}
