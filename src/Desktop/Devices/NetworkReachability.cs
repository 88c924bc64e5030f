using System.Net.NetworkInformation;

namespace Desktop.Devices;

/// <summary>Servers on this machine are always in reach; others when some network is up.</summary>
internal sealed class NetworkReachability(string? askAddress) : IReachability
{
    private readonly bool _isLocal = askAddress == null || new Uri(askAddress).IsLoopback;

    public bool IsReachable => _isLocal || NetworkInterface.GetIsNetworkAvailable();
}
