using System.CommandLine;

namespace Tools.Packing;

/// <summary>"./dev pack" and "./dev lint".</summary>
public static class PackCommands
{
    public static Command Pack()
    {
        var command = new Command("pack", "Packs the content that changed into artifacts/content.");
        command.SetAction(_ => Report(Packer.ForCheckout(new PackProgress(Console.Error).Show).Pack()));
        return command;
    }

    public static Command Lint()
    {
        var command = new Command("lint", "Checks the content without packing it.");
        command.SetAction(_ => Report(Packer.ForCheckout().Lint()));
        return command;
    }

    /// <summary>Prints the mistakes and gives the exit code.</summary>
    public static int Report(IReadOnlyList<string> errors)
    {
        foreach (string error in errors)
            Console.Error.WriteLine(error);

        return errors.Count == 0 ? 0 : 1;
    }
}
