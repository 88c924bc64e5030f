using Journeys.Ui;
using Widgets;

namespace Journeys.Lobby;

/// <summary>
/// The menu's pages, its download reward and its boxes answered by Enter, its missions badge and its doors to the missions and the calendar, and the
/// lobby in a 4:3 window. The missions' window shows the day's five in a taller window.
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
        player.Click("btn_daily_mission");
        player.ExpectGone("btn_home");
        WindowShapes.LookAtDialog(rig, player, "missions", "panel_mission", 560, 660);
        player.Click("panel_mission/Close");
        player.ExpectGone("panel_mission/Close");

        string gold = player.Read("Gold/Amount");
        player.Click("menu");
        player.Expect("btn_download/Badge");
        player.Click("Companions");
        player.Click("Confirm");
        player.ExpectText("have been downloaded");

        player.Wait(1);
        player.Press(Key.Enter);
        player.ExpectGone("panel_getoneitem");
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
        player.Expect("panel_dailyReward/Claimed");
        player.Click("panel_dailyReward/Close");
        player.ExpectGone("panel_dailyReward/Close");
    }

    // The cards of a page, and the rows before its first heading, are as wide as each other and share the page's middle.
    private static void StandsInTheMiddle(Player player)
    {
        var view = player.Expect("panel_webView/Page");
        var page = WidgetBounds.Of(player.Expect("panel_webView/Grip"), view);
        var parts = ((Target)"panel_webView/Plate").FindVisible().Concat(((Target)"panel_webView/Item/Row").FindVisible());
        foreach (var part in parts.Select(node => WidgetBounds.Of(node, view)))
        {
            Assert.InRange(part.Center.X, page.Center.X - 1, page.Center.X + 1);
            Assert.InRange(part.Width, 919, 921);
        }
    }

    private static void ReadPage(Player player, string button, string text)
    {
        player.Click("menu");
        player.Click(button);
        player.ExpectText(text);
        StandsInTheMiddle(player);
        player.Click("Close");
        player.ExpectGone("btn_home");
    }
}
