using Game.Core;
using Game.Project.Derby;

namespace Journeys.Core;

/// <summary>What a warm build of the derby's figure costs: a copy of the pool's prototype, its files in the cache.</summary>
public sealed class BuildCharacterBenchmark : Benchmark
{
    private const int Builds = 40;

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        new Player(rig).StartAsNewPlayer();
        var builder = new CharBuilder(CharType.Avg, DerbyFigures.CHARACTER);
        builder.AddPartToBuild(CharPartType.Base, DerbyFigures.HORSE);
        builder.AddPartToBuild(CharPartType.Face, DerbyFigures.JOCKEY);
        builder.SetAnimClips("Idle", "Run", "Run_02", "Gallop", "Gallop2");
        builder.SetAnimCtrller(DerbyFigures.GAITS);
        builder.SetBuilderOption(CharBuilderOption.PreservePrototype);

        // The first build downloads the parts from the house and keeps the prototype.
        var first = builder.Build();
        while (!first.IsDone)
            rig.Step();
        if (first.CharCtrl == null)
            throw new JourneyException($"The figure was not built: {first.Error?.Message}");

        var times = new List<double>();
        for (int i = 0; i < Builds; i++)
        {
            CharCtrl? built = null;
            times.Add(Bench.Milliseconds(() => builder.Build((ctrl, _, _) => built = ctrl)));
            if (built == null)
                throw new JourneyException("A build from the pool did not arrive inside the call.");

            built.Destroy();
            rig.Step();
        }

        first.CharCtrl.Destroy();
        times.Sort();
        bench.Report("build.character_ms", times[times.Count / 2], atMost: 2);
    }
}
