using System.Globalization;
using Engine;

namespace Tools.Benchmarks;

/// <summary>
/// The processor time that the process's threads have run, as the kernel counts it: the calling thread's, that of the
/// software graphics driver's raster threads, and that of the driver's own thread for the calls where it runs them on
/// one (which is then the calls' cost that the calling thread no longer pays). Unlike a frame's length, it hardly moves
/// with the load on the machine, so that two builds can be compared on a busy one.
/// </summary>
/// <param name="ReadingMs">
/// The calling thread's own time spent reading the times, which the next span leaves out.
/// </param>
internal readonly record struct ThreadTimes(double CallingMs, double RasterMs, double DriverMs = 0, double ReadingMs = 0)
{
    // The software driver names its raster threads so, and the thread that runs the calls the process's name and then
    // this and its number.
    private const string RasterThread = "llvmpipe";
    private const string DriverThread = ":gl";

    /// <summary>The times now; null where the kernel does not tell them.</summary>
    public static ThreadTimes? Now()
    {
        const string Tasks = "/proc/self/task";
        if (!Directory.Exists(Tasks) || !File.Exists("/proc/thread-self/schedstat"))
            return null;

        try
        {
            double calling = CallingNowMs(), raster = 0, driver = 0;
            foreach (string task in Directory.EnumerateDirectories(Tasks))
            {
                string name = File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
                if (name.StartsWith(RasterThread, StringComparison.Ordinal))
                    raster += RunMs(task);
                else if (IsDriverThread(name))
                    driver += RunMs(task);
            }

            return new ThreadTimes(calling, raster, driver, CallingNowMs() - calling);
        }
        catch (IOException)
        {
            // A thread ended while it was read.
            return null;
        }
    }

    /// <summary>
    /// The time run between two readings, less the earlier one's reading: going through every thread of the process
    /// costs the calling thread most of a millisecond, which would otherwise be counted against the stretch after it.
    /// </summary>
    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) =>
        new(a.CallingMs - b.CallingMs - b.ReadingMs, a.RasterMs - b.RasterMs, a.DriverMs - b.DriverMs);

    public static ThreadTimes operator +(ThreadTimes a, ThreadTimes b) =>
        new(a.CallingMs + b.CallingMs, a.RasterMs + b.RasterMs, a.DriverMs + b.DriverMs);

    public static ThreadTimes operator /(ThreadTimes a, int frames) =>
        new(a.CallingMs / frames, a.RasterMs / frames, a.DriverMs / frames);

    // "gl0" after the process's name, which the kernel may have cut short.
    internal static bool IsDriverThread(string name)
    {
        int at = name.LastIndexOf(DriverThread, StringComparison.Ordinal);
        return at >= 0 && name.Length > at + DriverThread.Length
            && name.AsSpan(at + DriverThread.Length).IndexOfAnyExceptInRange('0', '9') < 0;
    }

    // To the nanosecond: the kernel's statistics of a running thread move on only at its scheduler's ticks.
    private static double CallingNowMs() => ThreadClock.Seconds() * 1000 ?? RunMs("/proc/thread-self");

    // The first figure of a thread's scheduler statistics: nanoseconds on a processor.
    private static double RunMs(string task) =>
        double.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6;
}
