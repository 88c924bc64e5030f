/*
 * Runs a Python client as a separate process against a real house and checks that it reaches the
 * lobby under its given name.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace House.Tests;

public sealed class ForeignClientTests : HouseTest
{
    [Fact]
    public async Task AClientWrittenFromTheDocsReachesTheLobby()
    {
        var cancellation = TestContext.Current.CancellationToken;
        var script = Path.Combine(AppContext.BaseDirectory, "Foreign", "foreign_client.py");
        using var python = StartPython(script, Server.AskUrl, "Monty");
        // A null process means python3 could not be started, so the test is skipped and does not
        // fail.
        Assert.SkipWhen(python == null, "python3 is not installed.");

        // Standard error is compared first, so a script that breaks fails the test with its own
        // error text.
        Assert.Equal("", await python.StandardError.ReadToEndAsync(cancellation));
        Assert.Equal("Monty is on platform 1", (await python.StandardOutput.ReadToEndAsync(cancellation)).Trim());
    }

    private static Process? StartPython(params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("python3", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
