/*
 * Checks which addresses SystemBrowser passes to its launcher, and how ServerAddress completes a
 * server given by host.
 */
using Desktop.Devices;

namespace Desktop.Tests;

public sealed class AddressTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://127.0.0.1:18470/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("--help", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool opens)
    {
        bool launched = false;

        // The lambda stands in for the launcher and only sets the flag, so no browser starts.
        new SystemBrowser(_ => launched = true).Open(address);

        Assert.Equal(opens, launched);
    }

    /// <summary>
    /// A bare host gains the service path and query, a full address stays unchanged, and one
    /// without an http scheme gives null.
    /// </summary>
    [Theory]
    [InlineData("http://10.0.0.2:9000", "http://10.0.0.2:9000/web/local/game/service.php?id=101")]
    [InlineData("https://example.org/ask?id=101", "https://example.org/ask?id=101")]
    [InlineData("localhost:9000", null)]
    public void A_server_may_be_given_by_its_host_alone(string given, string? ask) =>
        Assert.Equal(ask, ServerAddress.ToAskAddress(given));
}
