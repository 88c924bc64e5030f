/*
 * Sends the lobby a change of its tiles from the house, then scrolls through them in a 4:3 window.
 */
using Wire;

namespace Journeys.Lobby;

/// <summary>The tiles follow the server while the lobby shows, and their list goes round.</summary>
public sealed class GameTiles : Journey
{
    private const uint ChangedTiles = 2;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();

        // The third number of entry "2" is the one expected on screen, grouped as 8,862,400.
        const string Tiles = """{"2": [5, 0, 8862400], "3": [4, 1, 0], "4": [2, 0, 0]}""";
        rig.OnHouse((_, me) => me.Send(ClientCalls.PlayerGamePlatformLobbyClientCmd(ChangedTiles, [], [Tiles])));
        player.ExpectText("8,862,400");
        player.ExpectText("Race is on!");
        player.ExpectText("Under maintenance");

        rig.Resize(960, 720);
        foreach (string game in new[] { "Mahjong", "Jade Reels", "Fruit Stall", "Derby" })
        {
            player.Scroll(game, -1);
            player.Wait(2);
            // All four names are checked after each scroll, so a tile that drops out on the way
            // round is caught.
            Assert.All(["Mahjong", "Jade Reels", "Fruit Stall", "Derby"], name => Assert.True(player.Reads(name), name));
        }

        player.ExpectText("8,862,400");
    }
}
