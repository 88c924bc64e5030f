using System.CommandLine;

namespace Tools;

internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var root = new RootCommand("Jade Lantern's development tools.");
        return root.Parse(args).InvokeAsync();
    }
}
