using System.CommandLine;
using Tools.Art;
using Tools.Packing;

namespace Tools;

internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var root = new RootCommand("Jade Lantern's development tools.")
        {
            HouseCommand.Create(),
            PackCommands.Pack(),
            PackCommands.Lint(),
            SpritesCommand.Create(),
        };
        return root.Parse(args).InvokeAsync();
    }
}
