namespace Tools.Benchmarks;

/// <summary>The figures of one feature. "./dev bench" finds every such class, here and in tests/Journeys.</summary>
public abstract class Benchmark
{
    public abstract void Measure(Bench bench);
}
