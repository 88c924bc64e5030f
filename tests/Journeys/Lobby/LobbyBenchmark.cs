/*
 * Brings a new player into the lobby of a rig of its own, samples frames there and reports their
 * times, allocations and drawing counts.
 */
using Tools.Benchmarks;

namespace Journeys.Lobby;

/// <summary>What a frame of the idle lobby costs.</summary>
public sealed class LobbyBenchmark : Benchmark
{
    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        new Player(rig).StartAsNewPlayer();

        var frames = bench.Frames(rig, alsoWhole: true);
        // The median is divided by the floor measured in the same run: with a floor of 2 ms, a
        // median of up to 5 ms passes.
        bench.Report("lobby.ratio", frames.Drawn.MedianMs / frames.FloorMs, atMost: 2.5);
        bench.Report("lobby.logic_ms", frames.LogicMs);
        bench.Report("lobby.logic_cpu_ms", frames.LogicCpuMs);
        bench.Report("lobby.alloc_bytes", frames.BytesPerFrame, atMost: 512);
        bench.Report("lobby.draw_calls", frames.DrawCalls);
        bench.Report("lobby.layers", frames.Layers);
        bench.Report("lobby.filled_layers", frames.FilledLayers);
        bench.ReportThreads("lobby", frames);
        bench.ReportWhole("lobby", frames);
    }
}
