using Tools.Driving;

namespace Tools.Benchmarks;

/// <summary>
/// The player's own process, the published game with its house, from its start to a login screen that takes clicks:
/// the first start in a new data folder, with the system's caches as a new player's (the graphics driver has compiled
/// none of the game's programs), a second one, what it costs while the login is left alone, and "./play".
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    private const int Repeats = 3;
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    // A line at the end of a feature's file, as small a change as a developer makes.
    private const string ChangedFile = "src/Game/ClientFeatures.cs";
    private const string ChangedLine = "// Changed by the benchmark, and changed back.\n";

    private static string Game => Path.Combine(Checkout.ArtifactsFolder, "publish", "Desktop", "release", "Desktop.dll");

    private static string Play => Path.Combine(Checkout.Root, "play");

    public override void Measure(Bench bench)
    {
        using var played = new ScratchFolder();

        // Brings the build, the content and the published game up to date, as a developer's first "./play" does.
        GameProcess.Start(played.Path, Play).ToLogin().Dispose();
        bench.Report("play.noop_s", Median(() => Timed(GameProcess.Start(played.Path, Play))), atMost: 5);
        bench.Report("play.change_s", AfterChange(played.Path));

        var first = new List<double>();
        var warm = new List<double>();
        for (int run = 0; run < Repeats; run++)
        {
            using var data = new ScratchFolder();
            using var caches = new ScratchFolder();
            first.Add(Timed(GameProcess.StartWithCaches(data.Path, caches.Path, "dotnet", Game)));
            warm.Add(Timed(GameProcess.StartWithCaches(data.Path, caches.Path, "dotnet", Game)));
        }

        bench.Report("start.first_s", Middle(first), atMost: 4);
        bench.Report("start.warm_s", Middle(warm), atMost: 2);

        using var idle = GameProcess.Start(played.Path, "dotnet", Game).ToLogin();
        var (percent, threads) = idle.CpuPercentOver(Idle);
        bench.Report("idle.cpu_pct", percent, atMost: 25);
        bench.Report("idle.main_pct", threads.Main);
        bench.Report("idle.raster_pct", threads.Raster);
        bench.Report("idle.recompile_pct", threads.Recompiler);
    }

    /// <summary>The slower of a line added and the same line taken away again, each followed by "./play".</summary>
    private static double AfterChange(string dataFolder)
    {
        string file = Path.Combine(Checkout.Root, ChangedFile);
        string original = File.ReadAllText(file);
        double changed;
        try
        {
            File.WriteAllText(file, original + ChangedLine);
            changed = Timed(GameProcess.Start(dataFolder, Play));
        }
        finally
        {
            File.WriteAllText(file, original);
        }

        return Math.Max(changed, Timed(GameProcess.Start(dataFolder, Play)));
    }

    private static double Timed(GameProcess game)
    {
        using (game)
            return game.ToLogin().SecondsToLogin;
    }

    private static double Median(Func<double> measure) =>
        Middle([.. Enumerable.Range(0, Repeats).Select(_ => measure())]);

    private static double Middle(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
