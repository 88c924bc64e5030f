using Game.Scene;
using Journeys.Ui;

namespace Journeys.Slots;

/// <summary>
/// Leaving a machine and keeping it: the lobby counts the keep down, and its button goes back to that machine. The
/// window that offers the keep grows with a taller window.
/// </summary>
public sealed class Slot1Keep : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        SlotSeat.JadeReels.SitDown(player);
        var machine = rig.OnHouse((house, me) => house.Get<House.Slots.First.Slot1Feature>().SeatOf(me)!.Number);

        player.Click("panel_slot1_ingame/Back");
        player.Expect("panel_slot1_savemachine/Popup/Dialog/Keep");
        player.Shot("keep-offer");
        WindowShapes.LookAtDialog(rig, player, "keep-offer", "panel_slot1_savemachine", 470, 560);
        player.Click("panel_slot1_savemachine/Popup/Dialog/Keep");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
        player.ExpectText($"Back to No. {machine}");
        var first = player.Read("panel_slot1_lobby/Enter/Keep");
        player.Wait(3);
        Assert.NotEqual(first, player.Read("panel_slot1_lobby/Enter/Keep"));
        player.Shot("counting-down");

        player.Click("panel_slot1_lobby/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
        Assert.Equal(
            machine, rig.OnHouse((house, me) => house.Get<House.Slots.First.Slot1Feature>().SeatOf(me)!.Number));
    }
}
