using Game.Scene;
using Journeys.Ui;

namespace Journeys.Slots;

/// <summary>
/// A seat taken from the stalls' list that the lobby's title bar opens; a crown jackpot at Fruit Stall: its celebration,
/// then the award record that lists it; the pay table turns its pages, its page buttons shut at its ends; the player
/// leaves the stall and keeps it: the lobby counts the keep down, and its button goes back to that stall. The list, the
/// record and the pay table grow with a taller window.
/// </summary>
public sealed class Slot2Records : Journey
{
    private const string Machine = "panel_slot2_ingame";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.Click("Fruit Stall");
        player.ExpectPastPopups("panel_slot2_lobby/Foot/Enter");
        player.Click("information");
        player.Expect("panel_slot2_machineinfo/Popup/Dialog/List");
        player.Wait(0.6);
        player.Shot("machine-list");
        WindowShapes.LookAtDialog(rig, player, "stalls", "panel_slot2_machineinfo", 580, 815);
        player.Click("panel_slot2_machineinfo/001");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
        player.ExpectGone("Panel_loading");
        player.ExpectGone("panel_title_bar", within: 3);
        var pool = rig.OnHouse((house, me) => house.Get<House.Slots.Second.Slot2Feature>().Pools.Pool1);
        var machine = rig.OnHouse((house, me) => house.Get<House.Slots.Second.Slot2Feature>().SeatOf(me)!.Number);

        rig.Command("slot2case 11");
        player.Click($"{Machine}/Bar/Spin");
        player.Expect("panel_slot2_award_effect/Effect/Hero/Crown", within: 20);
        player.Expect("panel_slot2_award_effect/Effect/Titles/CrownTitle");
        player.Shot("crown");
        player.Wait(5);
        player.Click("panel_slot2_award_effect/Close");
        player.ExpectGone("panel_slot2_award_effect/Effect/Hero/Crown");
        Assert.True(rig.OnHouse((house, me) => me.Gold) >= pool);

        player.Click($"{Machine}/Tools/Records");
        player.Expect("panel_slot2_awardrecord/Popup/Dialog/Tab1");
        player.Click("panel_slot2_awardrecord/Popup/Dialog/Tab1");
        player.ExpectText(pool.ToString(System.Globalization.CultureInfo.InvariantCulture)[..4]);
        player.Shot("crown-record");
        WindowShapes.LookAtDialog(rig, player, "records", "panel_slot2_awardrecord", 560, 795);
        player.Click("panel_slot2_awardrecord/Popup/Dialog/Close");

        player.Click($"{Machine}/Tools/PayTable");
        player.Expect("panel_slot2_paytable/Dialog/Next");
        player.Shot("pays-1");
        ExpectPageButtons(player, previous: false, next: true);
        WindowShapes.LookAtDialog(rig, player, "pay-table", "panel_slot2_paytable", 600, 645);
        player.Click("panel_slot2_paytable/Dialog/Next");
        player.Wait(0.6);
        player.Shot("pays-2");
        ExpectPageButtons(player, previous: true, next: true);
        player.Click("panel_slot2_paytable/Dialog/Next");
        player.Wait(0.6);
        player.Shot("pays-3");
        ExpectPageButtons(player, previous: true, next: false);
        player.Click("panel_slot2_paytable/Dialog/Close");

        player.Click($"{Machine}/Corner/Back");
        player.Expect("panel_slot2_savemachine/Popup/Dialog/Keep");
        player.Shot("keep-offer");
        player.Click("panel_slot2_savemachine/Popup/Dialog/Keep");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
        player.Expect("panel_slot2_lobby/Foot/GoBack");
        player.ExpectText($"【{machine}】");
        var first = player.Read("panel_slot2_lobby/Foot/GoBack/Cooldown");
        player.Wait(3);
        Assert.NotEqual(first, player.Read("panel_slot2_lobby/Foot/GoBack/Cooldown"));
        player.Shot("back-in-lobby");

        player.Click("panel_slot2_lobby/Foot/GoBack");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
        Assert.Equal(
            machine, rig.OnHouse((house, me) => house.Get<House.Slots.Second.Slot2Feature>().SeatOf(me)!.Number));
    }

    // The pay table's page buttons look shut where there is no page to turn to.
    private static void ExpectPageButtons(Player player, bool previous, bool next)
    {
        foreach (var (name, open) in new[] { ("Previous", previous), ("Next", next) })
        {
            var button = player.Expect($"panel_slot2_paytable/Dialog/{name}").Get<Widgets.Button>()!;
            Assert.Equal(open, button.State != Widgets.ButtonState.Disabled);
        }
    }
}
