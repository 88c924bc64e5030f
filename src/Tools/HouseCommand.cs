/*
 * Packs the checkout's content, starts a house server on it and keeps that server up until the
 * command is interrupted. Create ties RunAsync to the command, and the static option fields link
 * the two: Create registers them and ReadOptions looks their values up. Packing comes first
 * because the server is pointed at the packed patch folder. The exit code is 1 if packing reports
 * a failure or a caught exception stops the server, and 0 after an interruption.
 */
using System.CommandLine;
using System.Net;
using Engine;
using House;
using Tools.Packing;

namespace Tools;

/// <summary>"./dev house": the house alone, until it is interrupted.</summary>
public static class HouseCommand
{
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder of the database.",
        DefaultValueFactory = _ => Path.Combine(Checkout.ArtifactsFolder, "house"),
    };

    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "The web port; the game server takes the next one. With 0 both take free ports.",
        DefaultValueFactory = _ => HouseOptions.DefaultWebPort,
    };

    /// <summary>
    /// With the loopback default, other machines cannot connect.
    /// </summary>
    private static readonly Option<string> Listen = new("--listen")
    {
        Description = "The IP address to listen on.",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private static readonly Option<int?> Seed = new("--seed") { Description = "Makes the games repeatable." };

    private static readonly Option<bool> Developer = new("--developer")
    {
        Description = "Lets every client run \"/gm\" commands.",
    };

    public static Command Create()
    {
        var command = new Command("house", "Packs the content and runs the local server.")
        {
            Data, Port, Listen, Seed, Developer,
        };
        command.SetAction(RunAsync);
        return command;
    }

    private static async Task<int> RunAsync(ParseResult arguments, CancellationToken interrupted)
    {
        if (PackCommands.Report(Packer.ForCheckout().Pack()) != 0)
            return 1;

        try
        {
            // The options are read inside the try, so a malformed --listen address, a
            // FormatException, ends in a message and exit code 1.
            await using var house = await HouseServer.StartAsync(ReadOptions(arguments));
            Console.WriteLine($"ask address {house.AskUrl}");
            Console.WriteLine("house ready");
            // SuppressThrowing lets the interrupted wait end normally, so control reaches the
            // return and the house is disposed on the way out.
            await Task.Delay(Timeout.InfiniteTimeSpan, TimeProvider.System, interrupted)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or FormatException or ArgumentException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static HouseOptions ReadOptions(ParseResult arguments)
    {
        // A web port of 8000 gives game port 8001, but 0 has to stay 0, or the game server would
        // ask for port 1.
        int port = arguments.GetValue(Port);
        return new HouseOptions
        {
            DataFolder = arguments.GetRequiredValue(Data),
            PatchFolder = PackedContent.Locate().PatchFolder,
            Address = IPAddress.Parse(arguments.GetRequiredValue(Listen)),
            WebPort = port,
            GamePort = port == 0 ? 0 : port + 1,
            Seed = arguments.GetValue(Seed),
            Developer = arguments.GetValue(Developer),
            Log = (severity, line) => Console.WriteLine($"{severity}: {line}"),
        };
    }
}
