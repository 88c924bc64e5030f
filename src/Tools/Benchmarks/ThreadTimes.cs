using System.Globalization;

namespace Tools.Benchmarks;

/// <summary>
/// The processor time that the process's threads have run, as the kernel counts it: the calling thread's, and that
/// of the software graphics driver's raster threads. Unlike a frame's length, it hardly moves with the load on the
/// machine, so that two builds can be compared on a busy one.
/// </summary>
internal readonly record struct ThreadTimes(double CallingMs, double RasterMs)
{
    // The software driver names its raster threads so.
    private const string RasterThread = "llvmpipe";

    /// <summary>The times now; null where the kernel does not tell them.</summary>
    public static ThreadTimes? Now()
    {
        const string Tasks = "/proc/self/task";
        if (!Directory.Exists(Tasks) || !File.Exists("/proc/thread-self/schedstat"))
            return null;

        try
        {
            double calling = RunMs("/proc/thread-self"), raster = 0;
            foreach (string task in Directory.EnumerateDirectories(Tasks))
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RasterThread, StringComparison.Ordinal))
                    raster += RunMs(task);
            }

            return new ThreadTimes(calling, raster);
        }
        catch (IOException)
        {
            // A thread ended while it was read.
            return null;
        }
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) => new(a.CallingMs - b.CallingMs, a.RasterMs - b.RasterMs);

    public static ThreadTimes operator +(ThreadTimes a, ThreadTimes b) => new(a.CallingMs + b.CallingMs, a.RasterMs + b.RasterMs);

    // The first figure of a thread's scheduler statistics: nanoseconds on a processor.
    private static double RunMs(string task) =>
        double.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6;
}
