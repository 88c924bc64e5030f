using System.CommandLine;
using Desktop.Windowing;
using Tools.Driving;

namespace Tools.Benchmarks;

/// <summary>"./dev bench".</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "The benchmarks, such as stress-benchmark; else all." };
        var command = new Command("bench", "Prints the performance figures; fails if one misses its target.") { names };
        command.SetAction(parsed => DrivingCommands.WithContent(() => Run(parsed.GetValue(names)!)));
        return command;
    }

    private static int Run(string[] names)
    {
        string[] chosen = names.Length > 0 ? names : [.. Catalogue.Of<Benchmark>().Keys];
        var benchmarks = Array.ConvertAll(chosen, Catalogue.Create<Benchmark>);
        using var window = NativeWindow.Open(WindowMode.Hidden);
        var bench = new Bench(window);
        foreach (var benchmark in benchmarks)
            benchmark.Measure(bench);

        if (bench.Misses.Count == 0)
            return 0;

        Console.Error.WriteLine(string.Join("; ", bench.Misses));
        return 1;
    }
}
