namespace Journeys.Lobby;

/// <summary>
/// The menu's pages, its download reward and its missions badge, and the lobby in a 4:3 window. The lobby has no
/// calendar or mission screen, so their buttons only close the menu.
/// </summary>
public sealed class SideMenu : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Shot("lobby");

        ReadPage(player, "News", "tables are open");
        ReadPage(player, "Treasure Hunt", "Gold is hidden");

        rig.Command("deed 6 2");
        player.Click("menu");
        player.Expect("btn_daily_mission/Badge");
        player.Click("Missions");
        player.ExpectGone("btn_home");

        string gold = player.Read("Gold/Amount");
        player.Click("menu");
        player.Expect("btn_download/Badge");
        player.Click("Companions");
        player.Click("Confirm");
        player.ExpectText("have been downloaded");
        player.Click("Confirm");
        player.ExpectGone("btn_download");
        Assert.NotEqual(gold, player.Read("Gold/Amount"));

        rig.Resize(960, 720);
        player.Click("menu");
        player.Click("Companions");
        player.ExpectText("already on this device");
        Assert.False(player.Sees("btn_download/Badge"));
        player.Click("Confirm");
        player.ExpectGone("btn_download");

        rig.Resize(1024, 768);
        player.Click("menu");
        player.Click("Daily Reward");
        player.ExpectGone("btn_home");
    }

    private static void ReadPage(Player player, string button, string text)
    {
        player.Click("menu");
        player.Click(button);
        player.ExpectText(text);
        player.Click("Close");
        player.ExpectGone("btn_home");
    }
}
