namespace House.Tests;

public sealed class PlatformTests : HouseTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so Configure finds the game whenever it
    /// is called.
    /// </summary>
    private readonly Parlour _parlour = new();

    protected override HouseOptions Configure(HouseOptions options) => options with { ExtraFeatures = [_parlour] };

    /// <summary>
    /// Holding exactly 500 is enough, and 499 is answered with code 5. Maintenance and an unknown
    /// platform both give code 1, and after each refusal the player ends up on platform 1.
    /// </summary>
    [Theory]
    [InlineData(2, 500, PlatformStatus.Hot, 0, 2)]
    [InlineData(2, 499, PlatformStatus.Hot, 5, 1)]
    [InlineData(2, 500, PlatformStatus.Maintenance, 1, 1)]
    [InlineData(99, 500, PlatformStatus.Hot, 1, 1)]
    public async Task OnlyAnOpenGameThatThePlayerCanAffordIsEntered(
        uint wanted, int gold, PlatformStatus status, int code, int reached)
    {
        var client = await SignInAsync();
        await CommandAsync(client, $"gold {gold}");
        _parlour.Tile = new PlatformTile(status);
        // Drops the scene sent at sign-in, so that the first one taken below answers command 36
        // and the second command 34.
        client.Inbox.Clear();

        await client.SendAsync(ServerCalls.PlayerSceneServerCmd(36, [wanted], []));
        await client.SendAsync(ServerCalls.PlayerSceneServerCmd(34, [wanted], []));

        Assert.Equal((37, code, $$"""{"platform":{{wanted}}}""", "{}"), client.Take(ClientCalls.ReadPlayerSceneClientCmd));
        var entry = client.Take(ClientCalls.ReadPlayerSceneClientCmd);
        Assert.Equal($$"""{"platform":{{reached}},"is_play_game":0}""", entry.sceneJson);
        Assert.Equal(reached == 2, entry.gameJson.Contains("motto"));
        var tiles = JsonNode.Parse(client.Take(ClientCalls.ReadPlayerGamePlatformLobbyClientCmd).strArgs[0])!;
        Assert.Equal($"[{status:D},0,0]", tiles["2"]!.ToJsonString());
    }

    [Fact]
    public async Task ASeatedPlayerReturnsToTheTableAndCannotSwitchAway()
    {
        var client = await SignInAsync();
        Assert.Equal(2u, client.Take(ClientCalls.ReadMJ_TableCheckage).type);
        _parlour.HasSeatedEverybody = true;

        // The player asks for the lobby but is seated, so a second scene follows that leads back
        // to platform 2.
        client = await SignInAgainAsync(client, Platform.Lobby);
        await client.SendAsync(ServerCalls.PlayerSceneServerCmd(36, [1], []));

        // The order has to be checked before Take and TakeAll remove these calls from the inbox.
        Assert.Equal(
            [ClientCall.PlayerSceneClientCmd, ClientCall.MJ_TableCheckage, ClientCall.PlayerSceneClientCmd],
            client.Calls.Where(call => call is ClientCall.PlayerSceneClientCmd or ClientCall.MJ_TableCheckage).Take(3));
        Assert.Equal(3u, client.Take(ClientCalls.ReadMJ_TableCheckage).type);
        var scenes = client.TakeAll(ClientCalls.ReadPlayerSceneClientCmd);
        Assert.Equal("""{"platform":2,"is_play_game":1}""", scenes[1].sceneJson);
        Assert.Equal((37, 1), (scenes[2].cmd, scenes[2].code));
    }

    private sealed class Parlour : Feature, IGame
    {
        public Platform Platform => Platform.Mahjong;

        public PlatformTile Tile { get; set; } = new(PlatformStatus.Normal);

        public long MinimumGold => 500;

        public bool HasSeatedEverybody { get; set; }

        public bool IsSeated(Player player) => HasSeatedEverybody;

        protected override void Setup(FeatureSetup on) => on.Event<PlatformEntering>(entering =>
        {
            // The event is raised for other platforms too, and only this game's own opening may
            // carry the motto.
            if (entering.Platform == Platform)
                entering.OpeningData["motto"] = "welcome";
        });
    }
}
