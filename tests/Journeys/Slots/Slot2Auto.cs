using System.Globalization;
using Game.Scene;

namespace Journeys.Slots;

/// <summary>
/// The first visit to Fruit Stall: the stalls, a seat, a spin that lights its lines; ten quick auto spins through a big
/// win whose celebration closes by its countdown and a joker, whose face turns to its symbol, the spins left on the
/// auto
/// button's plate; auto spin stopped; the gold on screen is the house's.
/// </summary>
public sealed class Slot2Auto : Journey
{
    private const string Machine = "panel_slot2_ingame";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Fruit Stall");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
        player.ExpectPastPopups("panel_slot2_lobby/Foot/Enter");
        player.Shot("stalls");

        player.Click("panel_slot2_lobby/Foot/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
        player.Expect($"{Machine}/Bar/Spin");
        player.ExpectGone("Panel_loading");
        player.Shot("machine");

        rig.Command("slot2case 1");
        player.Click($"{Machine}/Bar/Spin");
        player.Wait(0.3);
        player.Shot("spinning");
        WaitIdle(player);
        player.Shot("lines");

        player.Click($"{Machine}/Bar/Speed");
        player.Click($"{Machine}/Bar/Auto");
        player.Expect($"{Machine}/AutoPicker/Dialog/Count1");
        player.Shot("picker");
        rig.Command("slot2case big");
        player.Click($"{Machine}/AutoPicker/Dialog/Count1");
        player.Expect("panel_slot2_award_effect/Effect/Sum", within: 20);
        player.Shot("big-win");
        player.Expect("panel_slot2_award_effect/Countdown", within: 10);
        player.Shot("countdown");
        player.ExpectGone("panel_slot2_award_effect/Effect/Sum", within: 20);

        rig.Command("slot2case joker");
        player.Expect($"{Machine}/Machine/Reels/Joker", within: 20);
        player.Shot("joker");
        AutoCountReadsClearOfTheEdge(player);
        player.Expect($"{Machine}/Machine/Reels/Joker/Turn", within: 5);
        player.Shot("joker-turns");

        player.Click($"{Machine}/Bar/Auto");
        player.Expect($"{Machine}/AutoPicker/Dialog/Count0");
        player.Click($"{Machine}/AutoPicker/Dialog/Close");
        WaitIdle(player);
        Assert.Equal("0", player.Read($"{Machine}/Bar/Auto"));

        var gold = rig.OnHouse((house, me) => me.Gold);
        player.WaitUntil(
            () => player.Read($"{Machine}/Bar/Money/Amount") == gold.ToString("N0", CultureInfo.InvariantCulture));
        player.Shot("gold");
    }

    // The auto spins left read on the plate at the auto button's foot, in type as large as the bar's and clear of the
    // window's bottom edge.
    private static void AutoCountReadsClearOfTheEdge(Player player)
    {
        var count = player.Expect($"{Machine}/Bar/Auto/Left/Count").Get<Widgets.Label>()!;
        var area = count.Node.GetInParents<Widgets.StageCamera>()!.WorldToScreen(count.WorldRect);
        Assert.InRange(int.Parse(count.PlainText, CultureInfo.InvariantCulture), 1, 9);
        Assert.True(
            count.FontSize >= 18 && area.Y / Screen.PixelsPerUnit >= 10,
            $"the auto count stands at {area} in {count.FontSize} px");
    }

    // Idle again: the spin button takes a spin.
    private static void WaitIdle(Player player) =>
        player.WaitUntil(() => player.Expect($"{Machine}/Bar/Spin").Get<Widgets.Sprite>()!.SpriteName == "btn_016");
}
