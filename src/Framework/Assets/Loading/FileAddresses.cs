namespace Game.Core;

/// <summary>The addresses that one unit loads, in order: the dependencies, then the real address.</summary>
internal sealed class FileAddresses(string realAddress)
{
    private readonly List<string> _addresses = [realAddress];
    private int _index;

    /// <summary>The bundle, asset path or file address that the result comes from.</summary>
    public string RealAddress { get; } = realAddress;

    public int FileAddressesCount => _addresses.Count;

    public int NeedLoadCount => _addresses.Count - _index;

    /// <summary>A bundle with all that it depends on, breadth first, each once.</summary>
    public static FileAddresses WithDependencies(string bundle, AssetBundleHolder index)
    {
        var addresses = new FileAddresses(bundle);
        var waiting = new Queue<string>(index.GetDependencyFile(bundle));
        while (waiting.TryDequeue(out string? next))
        {
            if (string.IsNullOrEmpty(next) || addresses.Contains(next))
                continue;

            addresses.EnqueueAddress(next);
            index.GetDependencyFile(next).ForEach(waiting.Enqueue);
        }

        return addresses;
    }

    /// <summary>The addresses not yet taken, in order.</summary>
    public IEnumerable<string> Pending => _addresses.Skip(_index);

    public bool Contains(string address) => _addresses.Contains(address);

    /// <summary>The next address to load; empty when all are taken.</summary>
    public string DequeueAddress() => NeedLoadCount > 0 ? _addresses[_index++] : "";

    private void EnqueueAddress(string address) => _addresses.Insert(_addresses.Count - 1, address);
}
