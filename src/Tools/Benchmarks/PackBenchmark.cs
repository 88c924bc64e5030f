/*
 * Times two packings into a scratch folder, which is disposed of afterwards with output and cache.
 */
using Engine;
using Tools.Driving;
using Tools.Packing;

namespace Tools.Benchmarks;

/// <summary>Packing all content from nothing, and again with nothing changed.</summary>
public sealed class PackBenchmark : Benchmark
{
    public override void Measure(Bench bench)
    {
        using var folder = new ScratchFolder();
        var output = new PackedContent(Path.Combine(folder.Path, "content"));
        var packer = new Packer(Checkout.ContentFolder, output, Path.Combine(folder.Path, "cache"));
        bench.Report("pack.full_s", Bench.Milliseconds(() => packer.Pack()) / 1000, atMost: 60);
        // The same packer, output and cache as above, so this run meets what the first one left.
        bench.Report("pack.noop_s", Bench.Milliseconds(() => packer.Pack()) / 1000, atMost: 2);
    }
}
