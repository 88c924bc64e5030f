using System.Diagnostics;
using Desktop;
using Tools.Driving;

namespace Tools.Benchmarks;

/// <summary>The game in a process of its own, as the player starts it, which reports when its login takes clicks.</summary>
internal sealed class GameProcess : IDisposable
{
    // Only ends a hang: a first "./play" builds everything.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan Ending = TimeSpan.FromSeconds(30);

    // Often enough that a thread which ends is counted nearly to its end.
    private static readonly TimeSpan ThreadReadings = TimeSpan.FromSeconds(0.1);

    private readonly Process _process;
    private readonly long _start;

    private GameProcess(Process process, long start) => (_process, _start) = (process, start);

    /// <summary>Infinite if the login never came.</summary>
    public double SecondsToLogin { get; private set; } = double.PositiveInfinity;

    /// <summary>Starts a command that runs the game, with the data folder and the report of readiness added.</summary>
    public static GameProcess Start(string dataFolder, params string[] command) => Launch(dataFolder, null, command);

    /// <summary>
    /// The same with the caches that the system's libraries keep for a user, the graphics driver's compiled programs
    /// among them, in a folder of their own: empty, as a new player's are, until the game's first start fills them.
    /// </summary>
    public static GameProcess StartWithCaches(string dataFolder, string cacheFolder, params string[] command) =>
        Launch(dataFolder, cacheFolder, command);

    private static GameProcess Launch(string dataFolder, string? cacheFolder, string[] command)
    {
        var start = new ProcessStartInfo(command[0], [.. command[1..], "--data", dataFolder, "--ready"])
        {
            RedirectStandardOutput = true,
        };
        if (cacheFolder != null)
        {
            // The driver's own setting would take its programs from elsewhere.
            start.Environment["XDG_CACHE_HOME"] = cacheFolder;
            start.Environment.Remove("MESA_SHADER_CACHE_DIR");
        }

        // From before the process is made: making it and loading the runtime are the player's wait too.
        long began = TimeProvider.System.GetTimestamp();
        return new GameProcess(Process.Start(start)!, began);
    }

    /// <summary>Waits until the login takes clicks.</summary>
    /// <exception cref="JourneyException">The game ended or hung on the way; the message says which.</exception>
    public GameProcess ToLogin()
    {
        long? readyAt;
        try
        {
            readyAt = Task.Run(ReadUntilReady).WaitAsync(Patience, TimeProvider.System).GetAwaiter().GetResult();
        }
        catch (TimeoutException)
        {
            throw new JourneyException(
                $"The game did not reach its login screen in {Patience.TotalMinutes} minutes, and still runs.");
        }

        // A process that a signal ended, or that crashed in native code, may have written nothing of it.
        if (readyAt is not { } ready)
        {
            string code = _process.WaitForExit(Ending) ? $"exit code {_process.ExitCode}" : "its output closed";
            throw new JourneyException($"The game ended before its login screen ({code}).");
        }

        SecondsToLogin = TimeProvider.System.GetElapsedTime(_start, ready).TotalSeconds;

        // Whatever else it prints must not fill the pipe and stop it.
        _ = _process.StandardOutput.ReadToEndAsync();
        return this;
    }

    /// <summary>
    /// The processor time that the process takes while left alone, in percent of one core, and that of its threads
    /// that do the most.
    /// </summary>
    public (double Percent, ProcessThreads.Shares Threads) CpuPercentOver(TimeSpan span)
    {
        var threads = new ProcessThreads(_process.Id);
        var before = _process.TotalProcessorTime;
        long start = TimeProvider.System.GetTimestamp();
        threads.Read();
        TimeSpan passed;
        while ((passed = TimeProvider.System.GetElapsedTime(start)) < span)
        {
            var rest = span - passed;
            if (_process.WaitForExit(rest < ThreadReadings ? rest : ThreadReadings) || !threads.Read())
                throw new JourneyException("The game ended by itself.");
        }

        _process.Refresh();
        var used = _process.TotalProcessorTime - before;
        passed = TimeProvider.System.GetElapsedTime(start);
        return (100 * used / passed, threads.Over(passed));
    }

    /// <summary>Ends the game as a signal from the desktop does, so that it saves what it saves on quitting.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
            Process.Start("kill", ["-TERM", $"{_process.Id}"])!.WaitForExit();

        if (!_process.WaitForExit(Ending))
            _process.Kill(entireProcessTree: true);

        _process.Dispose();
    }

    // When the line came, as the reader met it: the wait for this thread to hear of it is not the game's.
    private long? ReadUntilReady()
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Launcher.ReadyLine)
                return TimeProvider.System.GetTimestamp();
        }

        return null;
    }
}
