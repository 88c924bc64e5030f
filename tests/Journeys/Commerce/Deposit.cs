using Game.Project.Player;
using Game.Scene;
using Journeys.Ui;
using Widgets;

namespace Journeys.Commerce;

/// <summary>
/// The welcome offer; a shortfall in the shop, a cancelled and a paid purchase that moves the ladder's bar; VIP; the
/// monthly card. The packs' window grows with a taller window, up to its sides, and so do the welcome offer and the VIP
/// table.
/// </summary>
public sealed class Deposit : Journey
{
    private static Info Info => PlayerData.Instance.Info;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer(dismissPopups: false);

        // The calendar greets first, with the day's reward.
        player.Click("panel_getoneitem/Confirm");
        player.Click("panel_dailyReward/Close");
        WindowShapes.LookAtDialog(rig, player, "welcome-offer", "panel_first_deposit", 530, 630);
        player.Click("panel_first_deposit/Confirm");
        WindowShapes.Look([(1024, 768), (1280, 720)], rig, player, "packs", PacksFillTheWindow);
        player.Click("panel_deposit/svi05/Gift");
        player.ExpectText("Imperial Chest");
        player.Click("ItemInfo/Shade");
        player.Click("panel_deposit/Close");
        player.DismissPopups();

        rig.Command("gold 0");
        player.Click("panel_title_bar/store");
        player.Click("Buy");
        player.Click("Confirm");
        player.Click("Get gold");
        player.Click("NT 90");
        player.Click("sdk_store/Cancel");
        player.ExpectText("was cancelled");
        player.Click("Panel_popup/確定");
        Assert.Equal(0, Info.Gold);

        // The first purchase of a pack pays double, and then the pack's usual offer takes its place.
        foreach (var gold in (int[])[180_000, 274_500])
        {
            player.Click("NT 90");
            player.Click("sdk_store/Buy");
            player.ExpectText("Your gold has arrived");
            player.Click("Panel_popup/Confirm");
            Assert.Equal(gold, Info.Gold);
        }

        // The ladder of deposits moves on with them, and its bar follows in the open window.
        player.WaitUntil(() => player.Read("Accumulation/Progress") == "274500/50000", "the ladder's bar shows the deposits");

        player.Click("panel_deposit/Close");
        player.Click("panel_Title/Back");
        player.Click("panel_title_bar/vip");
        player.ExpectText("NT 3,000");
        WindowShapes.LookAtDialog(rig, player, "vip", "panel_vip_list", 600, 775);
        player.Click("panel_vip_list/Close");
        Assert.Equal("1", player.Read("VipRank/Rank"));

        player.Click("panel_title_bar/plus");
        player.Expect("panel_deposit/Banner");
        player.Click("panel_deposit/Close");

        player.EnterMahjongLobby();
        player.Click("MonthlyCard");
        player.Click("Buy");
        player.Click("sdk_store/Buy");
        player.ExpectText("Your card is ready");
        player.Click("Collect");
        player.WaitUntil(() => Info.Gold == 284_500);
        player.ExpectGone("MonthlyCard/Due");
        player.Click("MonthlyCard");
        player.ExpectText("Come back tomorrow");
        player.DismissPopups();
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_LOBBY);
    }

    // The packs' window, drawn whole, grows into a taller window as far as its sides allow: at 4:3 its rules and close
    // buttons come as near the window's sides as the design's margin, and it grows taller by a part of the room.
    private static void PacksFillTheWindow(string name)
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree && widget.Node.Path.Contains("panel_deposit/"))
            .ToList();
        var camera = parts[0].Node.GetInParents<StageCamera>()!;
        var rules = camera.WorldToScreen(parts.First(widget => widget.Node.Path.EndsWith("Rules")).WorldRect);
        float side = rules.X / Screen.PixelsPerUnit;
        bool taller = UiSpace.Size.Y > UiSpace.DesignSize.Y + 100;
        Assert.True(side > 15 && side < (taller ? 30 : 70), $"in the {name} the packs' window stands {side} units from the side");

        // Nor does it leave the title bar and the lobby's bottom bar showing above and below it.
        var (below, above) = WindowShapes.Margins(parts.First(widget => widget.Node.Name == "Dialog"));
        Assert.True(below < 80 && above < 60, $"in the {name} the packs' window stands {below} units below the top and {above} above the bottom");
    }
}
