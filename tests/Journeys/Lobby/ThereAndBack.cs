namespace Journeys.Lobby;

/// <summary>Into a game by its tile, to customer service from there, and home by the title bar.</summary>
public sealed class ThereAndBack : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        Assert.False(player.Sees("panel_title_bar/home"));

        player.EnterMahjongLobby();
        player.Click("menu");
        player.Click("Settings");
        player.Click("Contact us");
        player.Wait(2);
        player.Shot("report");
        player.Click("Close");
        player.Click("Back");

        player.Click("panel_title_bar/home");
        player.ExpectScene("platformlobby");
        player.Expect("Portrait");
        player.Click("menu");
        player.Click("panel_menu/Relief");
        player.Click("Confirm");
        player.WaitUntil(() => player.CanClick("Mahjong"), "the lobby takes clicks");
    }
}
