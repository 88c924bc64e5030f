namespace Engine;

/// <summary>
/// Where assets come from: the built-in resources and the bundles that are open. The host provides one to the world.
/// Paths given to it have no extension; the kind stands for that. Main thread only.
/// </summary>
public sealed class AssetLibrary(BundleCache cache) : IAssetSource
{
    private readonly List<Bundle> _builtIn = [];
    private readonly List<Bundle> _open = [];
    private readonly Dictionary<(string Path, string Digest), WeakReference<Asset>> _shared = [];
    private readonly HashSet<BundleEntry> _beingRead = [];
    private readonly Dictionary<string, (Task<IReadOnlyList<BundleEntry>?> Reading, long Since)> _readAhead = [];

    // Bundles read ahead wait this long for their fetch, and no more than so many wait at once.
    private static readonly TimeSpan AheadPatience = TimeSpan.FromSeconds(20);
    private const int MostAhead = 64;

    public static AssetLibrary Current => Device.Get<AssetLibrary>();

    public BundleCache Cache { get; } = cache;

    /// <summary>The paths of the built-in resources, with their extensions.</summary>
    public IEnumerable<string> BuiltInPaths => _builtIn.SelectMany(bundle => bundle.Paths);

    /// <summary>Makes these files built-in resources.</summary>
    public void AddBuiltIn(IReadOnlyList<BundleEntry> entries) => _builtIn.Add(new Bundle(this, entries));

    /// <summary>Opens the files of a bundle, until <see cref="Bundle.Unload"/>.</summary>
    public Bundle Open(IReadOnlyList<BundleEntry> entries)
    {
        var bundle = new Bundle(this, entries);
        _open.Add(bundle);
        return bundle;
    }

    /// <summary>The built-in resource of that path and kind (any kind for null); null when there is none.</summary>
    /// <exception cref="InvalidDataException">The asset is there but cannot be read.</exception>
    public Asset? LoadBuiltIn(string path, Type? kind) => Search(_builtIn, path, kind);

    /// <inheritdoc cref="LoadBuiltIn(string, Type?)"/>
    public T? LoadBuiltIn<T>(string path)
        where T : Asset => (T?)LoadBuiltIn(path, typeof(T));

    /// <summary>
    /// Resolves a reference: the asset out of an open bundle, else the built-in one, else null. Call it while the
    /// referring asset is read, since the bundles that it depends on are closed soon after.
    /// </summary>
    /// <exception cref="InvalidDataException">The asset is there but cannot be read.</exception>
    public Asset? Find(string path, Type? kind) => Search(_open, path, kind) ?? LoadBuiltIn(path, kind);

    /// <inheritdoc cref="Find(string, Type?)"/>
    public T? Find<T>(string path)
        where T : Asset => (T?)Find(path, typeof(T));

    internal void Close(Bundle bundle) => _open.Remove(bundle);

    /// <summary>Keeps a cached bundle being read for a fetch of that address to come; one not taken soon is let go.</summary>
    internal void KeepAhead(string url, Func<Task<IReadOnlyList<BundleEntry>?>> read)
    {
        long now = TimeProvider.System.GetTimestamp();
        var stale = _readAhead.Where(ahead => TimeProvider.System.GetElapsedTime(ahead.Value.Since) > AheadPatience);
        foreach (var (address, _) in stale.ToList())
            _readAhead.Remove(address);

        if (_readAhead.Count < MostAhead)
            _readAhead.TryAdd(url, (read(), now));
    }

    /// <summary>The reading that <see cref="KeepAhead"/> started for this address, once; null when there is none.</summary>
    internal Task<IReadOnlyList<BundleEntry>?>? TakeAhead(string url) =>
        _readAhead.Remove(url, out var ahead) ? ahead.Reading : null;

    internal bool IsAhead(string url) => _readAhead.ContainsKey(url);

    internal Asset Read(BundleEntry entry)
    {
        if (!entry.Format!.IsShared)
            return Create(entry);

        var key = (entry.Path, entry.Digest);
        if (_shared.TryGetValue(key, out var known) && known.TryGetTarget(out var asset) && !asset.IsDestroyed)
            return asset;

        asset = Create(entry);
        _shared[key] = new WeakReference<Asset>(asset);
        return asset;
    }

    // From the back, so that a newer version of a bundle wins over an older one that is still open.
    private static Asset? Search(List<Bundle> bundles, string path, Type? kind)
    {
        for (int i = bundles.Count - 1; i >= 0; i--)
        {
            if (bundles[i].TakeAt(path, kind) is { } asset)
                return asset;
        }

        return null;
    }

    private Asset Create(BundleEntry entry)
    {
        if (!_beingRead.Add(entry))
            throw new InvalidDataException($"{entry.Path} refers to itself.");

        try
        {
            var asset = entry.Format!.Read(entry);
            asset.Name = entry.Name;
            asset.CompleteLoad();
            return asset;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"{entry.Path} cannot be read: {error.Message}", error);
        }
        finally
        {
            _beingRead.Remove(entry);
        }
    }
}
