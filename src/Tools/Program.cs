using System.CommandLine;
using Tools.Art;
using Tools.Benchmarks;
using Tools.Driving;
using Tools.Packing;
using Tools.Shots;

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
            ShotsCommand.Create(),
            DrivingCommands.Journey(),
            DrivingCommands.Monkey(),
            BenchCommand.Create(),
            BenchCommand.Child(),
            InputCheckCommand.Create(),
        };
        return root.Parse(args).InvokeAsync();
    }
}
