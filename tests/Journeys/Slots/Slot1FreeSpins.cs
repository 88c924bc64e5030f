/*
 * Starts free spins with a forced case, restarts the client once at least one has been used, and
 * sits down again to see them run to their total. The remaining count is read from the house,
 * which keeps running while the client restarts.
 */
using House.Slots.First;

namespace Journeys.Slots;

/// <summary>
/// Free spins run by themselves with their counter and end on their total; a restart midway resumes them.
/// </summary>
public sealed class Slot1FreeSpins : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        SlotSeat.JadeReels.SitDown(player);
        rig.Command("slot1case 20");
        player.Click("panel_slot1_ingame/Spin");
        player.Expect("panel_slot1_ingame/FreeSpins/Counter", within: 20);
        player.Shot("free-spins");
        var left = FreeSpinsLeft(rig);
        Assert.True(left > 0);
        // Waits for the count to drop so that the restart falls after the first free spin.
        player.WaitUntil(() => FreeSpinsLeft(rig) < left, within: 60);

        rig.RestartClient();
        player.SignInAgain();
        SlotSeat.JadeReels.SitDown(player);
        player.Expect("panel_slot1_ingame/FreeSpins/Counter", within: 20);
        player.Shot("resumed");
        // The remaining spins play out without a click, hence the long limit.
        player.Expect("panel_slot1_ingame/FreeSpinsEnd", within: 600);
        player.Shot("total");
        player.ExpectGone("panel_slot1_ingame/FreeSpinsEnd", within: 20);
        Assert.Equal(0, FreeSpinsLeft(rig));
        player.WaitUntil(() => player.CanClick("panel_slot1_ingame/Spin"), within: 30);
    }

    private static int FreeSpinsLeft(Rig rig) =>
        rig.OnHouse((house, me) => house.Get<Slot1Feature>().FreeSpinsLeft(me));
}
