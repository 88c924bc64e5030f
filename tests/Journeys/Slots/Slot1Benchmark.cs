using Game.Scene;

namespace Journeys.Slots;

/// <summary>What the frames of the machine cost while its reels spin by themselves, between the effects of its wins.</summary>
public sealed class Slot1Benchmark : Benchmark
{
    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var player = new Player(rig);
        player.StartAsNewPlayer();
        rig.Command("gold 100000000");
        player.Click("Jade Reels");
        player.Expect("panel_slot1_lobby/Enter");
        player.DismissPopups();
        player.Click("panel_slot1_lobby/Enter");
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);
        player.ExpectGone("Panel_loading");
        rig.Command("slot1case big");
        player.Click("panel_slot1_ingame/Auto");
        player.Click("panel_slot1_ingame/AutoPicker/Dialog/Count0");
        player.Expect("panel_slot1_ingame/Reels/LineWin", within: 20);

        var frames = bench.Frames(rig);
        bench.Report("slot1.ratio", frames.MedianMs / frames.FloorMs, atMost: 3);
        bench.Report("slot1.alloc_bytes", frames.BytesPerFrame, atMost: 512);
    }
}
