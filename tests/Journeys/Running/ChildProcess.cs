using System.Diagnostics;
using System.Text;

namespace Journeys.Running;

/// <summary>Runs this solution's programs, since a process holds only one client.</summary>
internal static class ChildProcess
{
    // Only ends a hang.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>The command line of a program that was built with these tests.</summary>
    public static string[] Program(string name, params string[] arguments)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        return ["dotnet", Path.Combine(output.Parent!.Parent!.FullName, name, output.Name, name + ".dll"), .. arguments];
    }

    /// <summary>A command line that runs on a virtual screen of its own, as large as the window.</summary>
    public static string[] OnVirtualScreen(params string[] command) => OnVirtualScreenOfSize("1280x720", command);

    /// <summary>
    /// The same on a screen of this size. Its keys do not repeat: on a loaded machine the server may see a key's release
    /// long after its press, and would type the letter again.
    /// </summary>
    public static string[] OnVirtualScreenOfSize(string size, params string[] command)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen needs Linux.");
        return ["xvfb-run", "--auto-servernum", $"--server-args=-screen 0 {size}x24 -r", .. command];
    }

    public static async Task<(int ExitCode, string Output)> RunAsync(params string[] command)
    {
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            Environment = { ["LC_ALL"] = "C.UTF-8", ["WAYLAND_DISPLAY"] = null, ["DISPLAY"] = null },
        })!;
        using var limit = new CancellationTokenSource(Limit);
        using var kill = limit.Token.Register(() => process.Kill(entireProcessTree: true));
        string[] output =
            await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(output));
    }
}
