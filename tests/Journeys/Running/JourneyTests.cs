namespace Journeys.Running;

/// <summary>Every journey, each in a process of its own and several at a time.</summary>
public sealed class JourneyTests
{
    private static readonly SemaphoreSlim Slots = new(Math.Max(1, Environment.ProcessorCount * 3 / 4));

    // The rows of a theory run one after another, so the first starts them all.
    private static readonly Lazy<Dictionary<string, Task<(int ExitCode, string Output)>>> Runs =
        new(() => Catalogue.Of<Journey>().Keys.ToDictionary(name => name, PlayAsync));

    public static TheoryData<string> Names => [.. Catalogue.Of<Journey>().Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Passes(string journey)
    {
        var (exitCode, output) = await Runs.Value[journey];

        Assert.True(exitCode == 0, output);
    }

    private static async Task<(int ExitCode, string Output)> PlayAsync(string journey)
    {
        await Slots.WaitAsync();
        try
        {
            return await ChildProcess.RunAsync(ChildProcess.Program("Tools", "journey", journey));
        }
        finally
        {
            Slots.Release();
        }
    }
}
