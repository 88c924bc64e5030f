using Journeys.Ui;
using Widgets;
using Wire;

namespace Journeys.Slots;

/// <summary>
/// Replies that cannot be read, or that refuse a spin, leave the machine idle with input free; the pay table turns
/// its pages with its buttons clear of the lines, and grows with a taller window.
/// </summary>
public sealed class Slot1Trouble : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        SlotSeat.JadeReels.SitDown(player);

        rig.Log.Allow("A slot spin reply that cannot be read");
        rig.Log.Allow("Reply Result Error");
        foreach (var reply in new[] { """{"cmd":1,"errno":5}""", """{"cmd":2,"errno":0,"money":0,"pattern_data":{"case":40}}""", """{"cmd":2,"err""" })
        {
            rig.OnHouse((_, me) => me.Send(ClientCalls.MachineReplyPlay(reply)));
            player.Wait(1);
            Assert.True(player.CanClick("panel_slot1_ingame/Spin"), reply);
        }

        player.Click("panel_slot1_ingame/Spin");
        player.WaitUntil(() => player.CanClick("panel_slot1_ingame/Bet"), within: 20);

        player.Click("panel_slot1_ingame/PayTable");
        player.Expect("panel_slot1_paytable/Dialog/Next");
        player.Shot("pays");
        WindowShapes.LookAtDialog(rig, player, "pay-table", "panel_slot1_paytable", 600, 645);
        player.Click("panel_slot1_paytable/Dialog/Next");
        player.Click("panel_slot1_paytable/Dialog/Next");
        player.Wait(1);
        player.Shot("lines");
        TurnersKeepClearOfTheLines();
        player.Click("panel_slot1_paytable/Dialog/Close");
        player.ExpectGone("panel_slot1_paytable/Dialog");
    }

    // The buttons that turn the pages stand beside the page: over a line's picture they would hide where it ends.
    private static void TurnersKeepClearOfTheLines()
    {
        var parts = World.FindAll<Widget>().Where(widget => widget.Node.ActiveInTree
            && widget.Node.Path.Contains("panel_slot1_paytable/")).ToList();
        var lines = parts.Where(widget => widget.Node.Parent?.Name == "Page3").ToList();
        Assert.Equal(15, lines.Count);
        foreach (var turner in parts.Where(widget => widget.Node.Name is "Next" or "Previous"))
        {
            var covered = lines.FindIndex(line => line.WorldRect.Overlaps(turner.WorldRect));
            Assert.True(covered < 0, $"the pay table's {turner.Node.Name} button stands on line {covered + 1}");
        }
    }
}
