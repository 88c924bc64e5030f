using Engine;
using Game.Gui.Component;

namespace Journeys.Slots;

/// <summary>
/// Jade Reels taken in a wide window and played after the window has been made 4:3: the reels stand elsewhere, and the
/// marks of a winning line sit on its cells there.
/// </summary>
public sealed class Slot1Resized : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        SlotSeat.JadeReels.SitDown(player);
        rig.Resize(1024, 768);
        player.Wait(0.5);

        rig.Command("slot1case 30");
        player.Click("panel_slot1_ingame/Spin");
        var marker = player.Expect("panel_slot1_ingame/Reels/Marker0", within: 20);
        player.Shot("line");

        var reels = World.Find<SlotReels>()!;
        var cells = Enumerable.Range(0, reels.ReelCount * 3).Select(reels.CellPosition).ToList();
        var at = marker.WorldPosition;
        float off = cells.Min(cell => Vector2.Distance(new Vector2(cell.X, cell.Y), new Vector2(at.X, at.Y)));
        Assert.True(off < 1, $"the line's first mark sits {off} units from the nearest cell");
    }
}
