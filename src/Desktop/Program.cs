using System.CommandLine;
using Desktop.Devices;
using Desktop.Windowing;
using House;

namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for accounts, preferences and downloads.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UserFolders.DefaultRoot,
        };
        var server = new Option<string>("--server")
        {
            Description = "Plays on a house that runs elsewhere, such as http://127.0.0.1:18470.",
            HelpName = "URL",
        };
        var command = new RootCommand("Jade Lantern. F11 switches to full screen and back.") { data, server };
        command.SetAction(parsed => Play(parsed.GetValue(data)!, parsed.GetValue(server)));
        return command.Parse(args).Invoke();
    }

    private static int Play(string dataFolder, string? server)
    {
        string? askAddress = server == null ? null : ServerAddress.ToAskAddress(server);
        if (server != null && askAddress == null)
            return Fail($"--server needs an http or https address, not \"{server}\".");

        Journal.Written += entry => Print(entry.Severity != Engine.Severity.Info, entry.ToString());
        try
        {
            Run(new ClientOptions { DataFolder = dataFolder, AskAddress = askAddress });
            return 0;
        }
        catch (Exception exception) when (exception is WindowException or IOException or UnauthorizedAccessException)
        {
            return Fail(exception.Message);
        }
    }

    // The window belongs to this thread, so the house is waited for rather than awaited.
    private static void Run(ClientOptions options)
    {
        var starting = options.AskAddress == null ? Task.Run(() => StartHouse(options)) : null;
        using var window = NativeWindow.Open(WindowMode.Interactive);
        var house = starting?.GetAwaiter().GetResult();
        try
        {
            using var client = new Client(options with { Window = window, AskAddress = house?.AskUrl ?? options.AskAddress });
            client.Launch();
            client.Run();
        }
        finally
        {
            house?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static Task<HouseServer> StartHouse(ClientOptions options) => HouseServer.StartAsync(new HouseOptions
    {
        DataFolder = UserFolders.HouseUnder(options.DataFolder),
        PatchFolder = options.Content.PatchFolder,
        UseFreePortsIfTaken = true,
        Log = (severity, line) => Print(severity != House.Severity.Info, $"House {severity}: {line}"),
    });

    private static void Print(bool isTrouble, string line)
    {
        if (isTrouble)
            Console.Error.WriteLine(line);
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }
}
