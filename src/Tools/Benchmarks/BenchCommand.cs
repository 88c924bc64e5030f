/*
 * Prints benchmark figures by running each chosen benchmark in a child process of its own, one
 * after another. The visible command leads to Run, which starts this same assembly again with the
 * hidden child command; there Measure opens a hidden window, runs the one benchmark and turns its
 * misses into an exit code. That exit code is all Run learns from a child.
 */
using System.CommandLine;
using System.Diagnostics;
using Desktop.Windowing;
using Tools.Driving;

namespace Tools.Benchmarks;

/// <summary>"./dev bench".</summary>
public static class BenchCommand
{
    private const string ChildCommand = "bench-one";

    public static Command Create()
    {
        var names = new Argument<string[]>("NAME") { Description = "The benchmarks, such as stress-benchmark; else all." };
        var frames = FramesOption();
        var command = new Command("bench", "Prints the performance figures; fails if one misses its target.")
        {
            names, frames,
        };
        command.SetAction(parsed =>
            DrivingCommands.WithContent(() => Run(parsed.GetValue(names)!, parsed.GetValue(frames))));
        return command;
    }

    /// <summary>What each benchmark runs in: a process that has done nothing else, so packing or another benchmark
    /// leaves it neither memory nor busy threads.</summary>
    public static Command Child()
    {
        var name = new Argument<string>("NAME");
        var frames = FramesOption();
        var command = new Command(ChildCommand) { name, frames };
        command.Hidden = true;
        command.SetAction(parsed =>
            DrivingCommands.Reporting(() => Measure(parsed.GetValue(name)!, parsed.GetValue(frames))));
        return command;
    }

    private static Option<string> FramesOption() => new("--frames")
    {
        Description = "Writes what each measured frame did to DIR/NAME.frames, one line a frame.",
        HelpName = "DIR",
    };

    private static int Run(string[] names, string? frames)
    {
        // With no names given, every benchmark the catalogue holds is run.
        string[] chosen = names.Length > 0 ? names : [.. Catalogue.Of<Benchmark>().Keys];
        // The instances are thrown away: a name that makes Create throw ends the command here,
        // before any child has spent time measuring.
        foreach (string name in chosen)
            Catalogue.Create<Benchmark>(name);

        int failed = 0;
        foreach (string name in chosen)
        {
            string[] arguments = frames != null
                ? [typeof(BenchCommand).Assembly.Location, ChildCommand, name, "--frames", Path.GetFullPath(frames)]
                : [typeof(BenchCommand).Assembly.Location, ChildCommand, name];
            using var child = Process.Start(new ProcessStartInfo("dotnet", arguments))!;
            child.WaitForExit();
            // Any exit code but 0 counts, a crash as much as a missed target, and the remaining
            // benchmarks still run.
            failed += child.ExitCode == 0 ? 0 : 1;
        }

        return failed == 0 ? 0 : 1;
    }

    private static int Measure(string name, string? frames)
    {
        var benchmark = Catalogue.Create<Benchmark>(name);
        string? framesFile = null;
        if (frames != null)
        {
            Directory.CreateDirectory(frames);
            framesFile = Path.Combine(frames, $"{name}.frames");
            // FrameNotes appends to its file, so an earlier run's stretches would otherwise stay
            // ahead of the new ones. Deleting a file that does not exist does nothing.
            File.Delete(framesFile);
        }

        using var window = NativeWindow.Open(WindowMode.Hidden);
        var bench = new Bench(window, framesFile);
        benchmark.Measure(bench);
        if (bench.Misses.Count == 0)
            return 0;

        Console.Error.WriteLine(string.Join("; ", bench.Misses));
        return 1;
    }
}
