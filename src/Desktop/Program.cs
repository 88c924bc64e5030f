/*
 * Starts the game from the command line and turns the outcome into an exit code. Main holds the
 * collector, starts the client's preparing, and only then builds and parses the options; the
 * parsed command calls Play, which checks the values and hands them to the launcher with the
 * content and preparation already under way. Wrong values and expected failures go through Fail,
 * which gives one line and code 1.
 */
using System.CommandLine;
using Desktop.Devices;
using Desktop.Native;
using Desktop.Windowing;

namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Comes first so that the budget also covers what the preparing and the parsing allocate.
        StartCollections.Hold();

        // The client's preparing needs no command line, which took the main thread 15-35 ms to read: it starts first,
        // and a line that asks for the help or is wrong only ends the process with it unfinished.
        var content = PackedContent.Locate();
        var prepared = Launcher.Prepare(content);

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
        var developer = new Option<bool>("--developer")
        {
            Description = "Opens the developer's tools: the on-screen log, the binder, the SDK, table and command consoles.",
        };
        var ready = new Option<bool>("--ready")
        {
            Description = "Prints \"ready\" once the first screen takes clicks, for the benchmarks.",
            Hidden = true,
        };
        var command = new RootCommand("Jade Lantern. F11 switches to full screen and back.")
        {
            data, server, developer, ready,
        };
        // Runs inside Invoke, and only for a line that parsed; the closure carries the content and
        // the running preparation into Play.
        command.SetAction(parsed => Play(
            parsed.GetValue(data)!, parsed.GetValue(server), parsed.GetValue(developer), parsed.GetValue(ready),
            content, prepared));
        return command.Parse(args).Invoke();
    }

    private static int Play(
        string dataFolder, string? server, bool developer, bool ready, PackedContent content, Preparation prepared)
    {
        // Leaving the option out gives the default folder, while an explicit blank such as --data
        // "" is stopped here.
        if (string.IsNullOrWhiteSpace(dataFolder))
            return Fail("--data needs a folder.");

        // Null has two meanings here: without --server it is passed on as it is, but with one it
        // marks an address that could not be converted, which the next check refuses.
        string? askAddress = server == null ? null : ServerAddress.ToAskAddress(server);
        if (server != null && askAddress == null)
            return Fail($"--server needs an http or https address, not \"{server}\".");

        try
        {
            // The launcher's true becomes exit code 0 and its false 1.
            return Launcher.Play(new ClientOptions
            {
                DataFolder = dataFolder,
                AskAddress = askAddress,
                Developer = developer,
                Content = content,
            }, ready ? Launcher.PrintWhenReady : null, prepared) ? 0 : 1;
        }
        catch (Exception exception) when (exception is WindowException or IOException or UnauthorizedAccessException)
        {
            // Only window, file and access failures are cut down to their message; other
            // exceptions pass on with their details.
            return Fail(exception.Message);
        }
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }
}
