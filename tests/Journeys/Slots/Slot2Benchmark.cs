namespace Journeys.Slots;

/// <summary>What the frames of the second machine cost while its auto spins run, with a win-all's celebration on it.</summary>
public sealed class Slot2Benchmark : Benchmark
{
    private static readonly SlotBenchSeat Seat =
        new(SlotSeat.FruitStall, "panel_slot2_ingame/Bar/Auto", "panel_slot2_ingame/AutoPicker");

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        var frames = Seat.AutoSpinFrames(bench, rig, "slot2case s1", "panel_slot2_award_effect/Effect/Sum");
        bench.Report("slot2.ratio", frames.Drawn.MedianMs / frames.FloorMs, atMost: 3);
        bench.Report("slot2.logic_ms", frames.LogicMs);
        bench.Report("slot2.logic_cpu_ms", frames.LogicCpuMs);
        bench.Report("slot2.draw_calls", frames.DrawCalls);
        bench.Report("slot2.layers", frames.Layers);
        bench.Report("slot2.filled_layers", frames.FilledLayers);
        bench.ReportThreads("slot2", frames);
        bench.ReportWhole("slot2", frames);
    }
}
