/*
 * Lets the shared slot seat spin the reels automatically with a chosen case and reports the
 * measured frames under slot1 names. Only the frame ratio and the allocated bytes carry a limit
 * here; the other single figures are reported without one.
 */
namespace Journeys.Slots;

/// <summary>What the frames of the machine cost while its reels spin by themselves, between the effects of its wins.</summary>
public sealed class Slot1Benchmark : Benchmark
{
    private static readonly SlotBenchSeat Seat =
        new(SlotSeat.JadeReels, "panel_slot1_ingame/Auto", "panel_slot1_ingame/AutoPicker");

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var frames = Seat.AutoSpinFrames(bench, rig, "slot1case big", "panel_slot1_ingame/Reels/LineWin");
        // The median drawn frame relative to the floor: 5 ms over a floor of 2 ms gives 2.5 and
        // stays within 3.
        bench.Report("slot1.ratio", frames.Drawn.MedianMs / frames.FloorMs, atMost: 3);
        bench.Report("slot1.logic_ms", frames.LogicMs);
        bench.Report("slot1.logic_cpu_ms", frames.LogicCpuMs);
        bench.Report("slot1.alloc_bytes", frames.BytesPerFrame, atMost: 512);
        bench.Report("slot1.draw_calls", frames.DrawCalls);
        bench.Report("slot1.layers", frames.Layers);
        bench.Report("slot1.filled_layers", frames.FilledLayers);
        bench.ReportThreads("slot1", frames);
        bench.ReportWhole("slot1", frames);
    }
}
