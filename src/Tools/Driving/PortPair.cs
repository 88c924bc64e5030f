using System.Net.NetworkInformation;

namespace Tools.Driving;

/// <summary>
/// The two ports of a rig's house, held for the rig's whole life: a house that stops and starts again comes back on
/// them, and no other rig on the machine takes them meanwhile. Each pair is claimed by an exclusive lock on a file of
/// its own in the system's temporary folder, which the system drops when the process ends, however it ends.
/// </summary>
internal sealed class PortPair : IDisposable
{
    // Below the ports that the system hands out, which only those who name a port take.
    private const int FirstPort = 20000;
    private const int Pairs = 6000;

    private readonly FileStream _claim;

    private PortPair(int webPort, FileStream claim) => (WebPort, _claim) = (webPort, claim);

    public int WebPort { get; }

    public int GamePort => WebPort + 1;

    /// <summary>
    /// The first pair, from one that the process's number picks, that nobody listens on and no other rig holds.
    /// </summary>
    /// <exception cref="JourneyException">Every pair is taken.</exception>
    public static PortPair Take()
    {
        var listened =
            IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(end => end.Port).ToHashSet();
        for (int i = 0; i < Pairs; i++)
        {
            int port = FirstPort + (2 * ((Environment.ProcessId + i) % Pairs));
            if (!listened.Contains(port) && !listened.Contains(port + 1) && Claim(port) is { } claim)
                return new PortPair(port, claim);
        }

        throw new JourneyException($"No pair of ports from {FirstPort} is free.");
    }

    public void Dispose() => _claim.Dispose();

    // Another rig's lock, or a file that another user's rig made, leaves the pair to it.
    private static FileStream? Claim(int port)
    {
        string path = Path.Combine(Path.GetTempPath(), $"jade-lantern-rig-ports-{port}.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
