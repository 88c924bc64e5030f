using System.CommandLine;
using System.Diagnostics;
using Desktop;
using Engine;
using Game.Core.Scene;
using Tools.Driving;
using Widgets;

namespace Tools.Benchmarks;

/// <summary>From the start of a process to a login screen that takes clicks, with the house, on a warm cache.</summary>
public sealed class StartBenchmark : Benchmark
{
    private const string ChildCommand = "start-to-login";
    private const string ReadyLine = "ready";
    private const double GiveUpSeconds = 60;

    /// <summary>What the measured process runs: the game, until the login screen takes clicks.</summary>
    public static Command Child()
    {
        var data = new Argument<string>("DIR");
        var command = new Command(ChildCommand) { data };
        command.Hidden = true;
        command.SetAction(parsed => Launcher.Play(
            new ClientOptions { DataFolder = parsed.GetValue(data)! }, client => client.World.DrawDue += QuitAtLogin));
        return command;
    }

    public override void Measure(Bench bench)
    {
        using var data = new ScratchFolder();
        SecondsToLogin(data.Path);
        bench.Report("start.warm_s", SecondsToLogin(data.Path), atMost: 4);
    }

    private static void QuitAtLogin()
    {
        bool isReady = Scenes.CurrentName == "login" && !SceneManager.Instance.isLoading && Survey.Clickables().Count > 0;
        if (isReady)
            Console.WriteLine(ReadyLine);

        if (isReady || Clock.Real > GiveUpSeconds)
            Device.Get<IApplication>().Quit();
    }

    /// <summary>Infinite if the screen never came.</summary>
    private static double SecondsToLogin(string dataFolder)
    {
        long start = TimeProvider.System.GetTimestamp();
        string[] arguments = [typeof(StartBenchmark).Assembly.Location, ChildCommand, dataFolder];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        bool isReady = game.StandardOutput.ReadLine() == ReadyLine;
        var elapsed = TimeProvider.System.GetElapsedTime(start);
        game.WaitForExit();
        return isReady ? elapsed.TotalSeconds : double.PositiveInfinity;
    }
}
