/*
 * Builds two console commands that play a journey and turn its outcome into an exit code. Each
 * action runs inside WithContent, which packs the content first and returns 1 without running
 * anything if packing reports a failure. The action then makes a journey, gives it to
 * JourneyRunner and passes the resulting text, or null, to Report. Exceptions that Reporting
 * recognises end as one line on the error stream and exit code 1.
 */
using System.CommandLine;
using Desktop.Windowing;
using Tools.Packing;

namespace Tools.Driving;

/// <summary>"./dev journey" and "./dev monkey".</summary>
public static class DrivingCommands
{
    public static Command Journey()
    {
        var name = new Argument<string?>("NAME") { Description = "The journey.", Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Names the journeys." };
        var shots = Shots();
        var seed = Seed();
        var command = new Command("journey", "Plays one journey.") { name, list, shots, seed };
        // The listing goes through packing as well, so even --list fails when the content does not
        // pack.
        command.SetAction(parsed => WithContent(() =>
        {
            // Leaving out the name has the same effect as --list. Past this test, chosen is known
            // not to be null.
            if (parsed.GetValue(list) || parsed.GetValue(name) is not { } chosen)
            {
                Console.WriteLine(string.Join('\n', Catalogue.Of<Journey>().Keys));
                return 0;
            }

            var journey = Catalogue.Create<Journey>(chosen);
            return Report(chosen, JourneyRunner.Run(journey, parsed.GetValue(shots), parsed.GetValue(seed)));
        }));
        return command;
    }

    public static Command Monkey()
    {
        var clicks = new Option<int>("--clicks") { Description = "How many actions.", DefaultValueFactory = _ => 500 };
        var shots = Shots();
        var seed = Seed();
        var screen = new Option<string>("--screen")
        {
            Description = "The window's size in pixels, such as 1024x768.",
            DefaultValueFactory = _ => "1280x720",
        };
        var developer = new Option<bool>("--developer") { Description = "Plays with the developer setting on." };
        var command = new Command("monkey", "Plays at random; fails on an error or on dead input.")
        {
            seed, clicks, shots, screen, developer,
        };
        command.SetAction(parsed => WithContent(() =>
        {
            // The split must give exactly two parts, both whole numbers of at least 1: "1024x768"
            // passes, while "1024", "1024x768x2" and "0x768" do not. An IOException is thrown
            // because Reporting catches that type and prints its message alone.
            if (parsed.GetValue(screen)!.Split('x') is not [var wide, var high]
                || !int.TryParse(wide, out int width) || !int.TryParse(high, out int height) || width < 1 || height < 1)
                throw new IOException($"--screen takes a size such as 1024x768, not {parsed.GetValue(screen)}");

            // The callback runs at the start of Monkey.Play, when the rig exists. It applies the
            // developer setting and the size before the player starts, so the first screens
            // already have them.
            var monkey = new Monkey(parsed.GetValue(seed), parsed.GetValue(clicks), (rig, player) =>
            {
                rig.Developer = parsed.GetValue(developer);
                rig.Resize(width, height);
                player.StartAsNewPlayer();
            });
            // The same seed goes to the monkey, for its choice of actions, and to the runner, for
            // the rig; a repeat needs both.
            return Report("monkey", JourneyRunner.Run(monkey, parsed.GetValue(shots), parsed.GetValue(seed)));
        }));
        return command;
    }

    /// <summary>Packs what changed and then runs a command, whose foreseeable failures become one line.</summary>
    public static int WithContent(Func<int> run) =>
        Reporting(() => PackCommands.Report(Packer.ForCheckout().Pack()) == 0 ? run() : 1);

    /// <summary>Runs a command on content that is packed already; its foreseeable failures become one line.</summary>
    public static int Reporting(Func<int> run)
    {
        try
        {
            // An exception of a type that the filter below does not name passes through to the
            // caller with its stack trace.
            return run();
        }
        catch (Exception failure) when (failure is JourneyException or WindowException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Without the option the value is null, and JourneyRunner then opens no window.
    /// </summary>
    private static Option<string?> Shots() =>
        new("--shots") { Description = "Uses the real renderer and saves a PNG per step here.", HelpName = "DIR" };

    private static Option<int> Seed() =>
        new("--seed") { Description = "Decides everything random.", DefaultValueFactory = _ => 1 };

    /// <summary>
    /// A null failure means success and gives exit code 0; any text, even an empty one, counts as a
    /// failure and gives 1.
    /// </summary>
    private static int Report(string name, string? failure)
    {
        if (failure == null)
            Console.WriteLine($"{name} passed");
        else
            Console.Error.WriteLine($"{name} failed: {failure}");

        return failure == null ? 0 : 1;
    }
}
