namespace Journeys.Mahjong;

/// <summary>
/// A lobby whose panel cannot be loaded says so and starts the game over, instead of waiting for ever.
/// </summary>
public sealed class LobbyMissing : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.Log.Allow("panel_lobby");
        rig.EditContent("layouts/mahjong/lobby.xml", layout => layout.Replace("\"panel_lobby\"", "\"panel_lost\""));
        player.StartAsNewPlayer();

        player.Click("Mahjong");
        player.ExpectText("the game has to restart");
        Assert.Contains(rig.Log.Lines, line => line.Contains("errorNo=20"));
        player.Click("Confirm");
        player.SignInAgain();
    }
}
