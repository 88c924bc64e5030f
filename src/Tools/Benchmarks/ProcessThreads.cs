using System.Globalization;

namespace Tools.Benchmarks;

/// <summary>
/// Another process's processor time over a stretch, thread by thread as the kernel counts it, told by what the threads
/// do: the game's own thread, the software graphics driver's raster threads and the runtime's recompiler. The threads
/// are read every tenth of a second, so that one that ends during the stretch, as the recompiler's does once it has
/// had nothing to do for a while, is counted up to its last reading.
/// </summary>
internal sealed class ProcessThreads(int processId)
{
    // As the software driver and the runtime name their threads; the kernel keeps 15 characters of a name.
    private const string RasterThread = "llvmpipe";
    private const string RecompilerThread = ".NET Tiered Com";

    private readonly Dictionary<int, (string Name, double Ms)> _first = [];
    private readonly Dictionary<int, (string Name, double Ms)> _last = [];
    private bool _isBegun;

    /// <summary>Percent of one core over a stretch: the game's own thread, the raster threads, the recompiler, all.</summary>
    public readonly record struct Shares(double Main, double Raster, double Recompiler, double All);

    /// <summary>Reads every thread now; the first reading begins the stretch. False once the process has gone.</summary>
    public bool Read()
    {
        string[] tasks;
        try
        {
            tasks = Directory.GetDirectories($"/proc/{processId}/task");
        }
        catch (IOException)
        {
            return false;
        }

        foreach (string task in tasks)
        {
            if (!int.TryParse(Path.GetFileName(task), out int thread))
                continue;

            try
            {
                var now = (Name: File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n'), Ms: RunMs(task));

                // A thread first seen after the first reading began during the stretch.
                _first.TryAdd(thread, _isBegun ? (now.Name, 0) : now);
                _last[thread] = now;
            }
            catch (IOException)
            {
                // The thread ended while it was read: its last reading stands.
            }
        }

        _isBegun = true;
        return true;
    }

    /// <summary>The shares of the time between the first reading and the last, over that span of the wall clock.</summary>
    public Shares Over(TimeSpan span)
    {
        double main = 0, raster = 0, recompiler = 0, all = 0;
        foreach (var (thread, (name, ms)) in _last)
        {
            double run = ms - _first[thread].Ms;
            all += run;
            if (thread == processId)
                main += run;
            else if (name.StartsWith(RasterThread, StringComparison.Ordinal))
                raster += run;
            else if (name == RecompilerThread)
                recompiler += run;
        }

        double percent = 100 / span.TotalMilliseconds;
        return new Shares(main * percent, raster * percent, recompiler * percent, all * percent);
    }

    // The first figure of a thread's scheduler statistics: nanoseconds on a processor.
    private static double RunMs(string task) =>
        double.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6;
}
