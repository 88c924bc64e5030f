/*
 * Answers the client's requests to switch and to enter. A switch request only learns whether the
 * move is allowed; entering is what moves the player, through Enter. Games are found by asking
 * State for IGame features, which supply the tile, the minimum gold and whether a player is
 * seated. A seat outranks whatever the client asks for.
 */
namespace House.Platforms;

/// <summary>Moves players between the lobby and the games, and keeps the lobby's tiles current.</summary>
public sealed partial class PlatformsFeature : Feature
{
    private const string Nothing = "{}";

    private static readonly Platform[] Games = [Platform.Mahjong, Platform.Slot1, Platform.Slot2, Platform.Derby];

    /// <summary>Tells everybody online that a game's tile has changed.</summary>
    public void Refresh(Platform platform) => State.Sessions.Broadcast(TileMessage(ChangedTiles, [platform]));

    /// <summary>
    /// Puts a connected player on a platform and sends the entry reply. A game calls this when a player's seat is gone:
    /// nothing else takes the client away from the table.
    /// </summary>
    public void Enter(Player player, Platform platform)
    {
        if (State.Sessions.SessionOf(player) is not { } session)
            return;

        // Skipped at a session's first entry and when the same platform is entered again. It comes
        // before the assignment below, so handlers still find the old platform in the session.
        if (session.Platform != Platform.None && session.Platform != platform)
            Events.Publish(new PlatformLeft(player, session.Platform));

        session.Platform = platform;
        var entering = new PlatformEntering(player, platform, GameOn(platform)?.IsSeated(player) ?? false);
        // Handlers add to OpeningData during this call, so it has to precede the reply that
        // serialises that data.
        Events.Publish(entering);
        var scene = new JsonObject { [PlatformKey] = (uint)platform, [IsPlayGameKey] = entering.IsSeated ? 1 : 0 };
        Send(player, SceneRpcCmd.GamePlatformEnterRply, Allowed, scene.ToJsonString(), entering.OpeningData.ToJsonString());
        Events.Publish(new PlatformEntered(player, platform, entering.IsSeated));
    }

    internal static void Prompt(Player player) => Send(player, SceneRpcCmd.SceneEntryEnterCmd, Allowed, Nothing, Nothing);

    protected override void Setup(FeatureSetup on) => on.Call.OnPlayerSceneServerCmd((player, command, numbers, _) =>
    {
        // An empty list reads as 0, which is Platform.None.
        var wanted = (Platform)numbers.FirstOrDefault();
        if (command == (uint)SceneRpcCmd.GamePlatformEnterReq)
            AnswerEnter(player, wanted);
        else if (command == (uint)SceneRpcCmd.GamePlatformSwitchingReq)
            AnswerSwitch(player, wanted);
    });

    private static void Send(Player player, SceneRpcCmd command, int code, string scene, string game) =>
        player.Send(ClientCalls.PlayerSceneClientCmd((int)command, code, scene, game));

    private void AnswerEnter(Player player, Platform wanted)
    {
        // The client has no way to show a refused entry, so it ends up in the lobby.
        var seat = SeatOf(player);
        // A seated player goes back to their game without being judged, even if its tile has
        // closed or their gold has run low. Someone seated at Mahjong who asks for Derby lands at
        // Mahjong.
        var platform = seat ?? (Judge(player, wanted) == Allowed ? wanted : Platform.Lobby);
        player.Send(TileMessage(AllTiles, Games));
        // Sent only at the first entry of a session, so it must be tested before Enter replaces
        // None.
        if (player.Platform == Platform.None)
            player.Send(ClientCalls.MJ_TableCheckage(seat == Platform.Mahjong ? BackAtTable : NoTable, 0));

        Enter(player, platform);
    }

    private void AnswerSwitch(Player player, Platform wanted)
    {
        // While seated, a player is refused every switch, even to the lobby.
        var code = SeatOf(player) == null ? Judge(player, wanted) : Unavailable;
        var scene = new JsonObject { [PlatformKey] = (uint)wanted };
        Send(player, SceneRpcCmd.GamePlatformSwitchingRply, code, scene.ToJsonString(), Nothing);
    }

    private int Judge(Player player, Platform wanted)
    {
        // Comes first because the lobby is open to everyone and needs no game feature behind it.
        if (wanted == Platform.Lobby)
            return Allowed;

        // Matches both a platform that no feature runs and a game whose tile is closed.
        if (GameOn(wanted) is not { Tile.IsOpen: true } game)
            return Unavailable;

        // Holding exactly the minimum is enough: with a minimum of 1000, 1000 gets in and 999 does
        // not.
        return player.Gold < game.MinimumGold ? TooLittleGold : Allowed;
    }

    private IGame? GameOn(Platform platform) => State.All<IGame>().LastOrDefault(game => game.Platform == platform);

    /// <summary>
    /// Null means no seat anywhere, which keeps it distinct from Platform.None.
    /// </summary>
    private Platform? SeatOf(Player player) => State.All<IGame>().FirstOrDefault(game => game.IsSeated(player))?.Platform;

    private Rpc TileMessage(uint command, Platform[] platforms)
    {
        var tiles = new JsonObject();
        foreach (var platform in platforms)
        {
            // A platform that no feature runs is still listed, as coming soon: for Slot2 the entry
            // is "4": [3, 0, 0].
            var tile = GameOn(platform)?.Tile ?? new PlatformTile(PlatformStatus.ComingSoon);
            tiles[$"{platform:D}"] = new JsonArray((int)tile.Status, tile.IsRacing ? 1 : 0, tile.Jackpot);
        }

        return ClientCalls.PlayerGamePlatformLobbyClientCmd(command, [], [tiles.ToJsonString()]);
    }
}
