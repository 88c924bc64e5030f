using Game.Scene;

namespace Journeys.Slots;

/// <summary>What the frames of the second machine cost while its auto spins run, with a win-all's celebration on it.</summary>
public sealed class Slot2Benchmark : Benchmark
{
    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = new Player(rig);
        player.StartAsNewPlayer();
        rig.Command("gold 100000000");
        player.Click("Fruit Stall");
        player.Expect("panel_slot2_lobby/Foot/Enter");
        player.DismissPopups();
        player.Click("panel_slot2_lobby/Foot/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);
        player.ExpectGone("Panel_loading");
        rig.Command("slot2case s1");
        player.Click("panel_slot2_ingame/Bar/Auto");
        player.Click("panel_slot2_ingame/AutoPicker/Dialog/Count0");
        player.Expect("panel_slot2_award_effect/Effect/Sum", within: 20);

        var frames = bench.Frames(rig);
        bench.Report("slot2.ratio", frames.MedianMs / frames.FloorMs, atMost: 3);
    }
}
