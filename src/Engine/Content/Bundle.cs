namespace Engine;

/// <summary>An open bundle. Until it is unloaded, assets of other bundles can refer to those in it.</summary>
public sealed class Bundle
{
    private readonly AssetLibrary _library;
    private readonly Dictionary<BundleEntry, Asset> _taken = [];
    private IReadOnlyList<BundleEntry> _entries;

    // Every asset that the start loads is looked up by its path in each open bundle, newest first, so a search of the
    // whole list at each look-up would be the start's own loop over thousands of entries.
    private Dictionary<string, List<BundleEntry>>? _byStem;

    internal Bundle(AssetLibrary library, IReadOnlyList<BundleEntry> entries)
    {
        _library = library;
        _entries = entries;
    }

    /// <summary>The asset paths, with their extensions.</summary>
    public IEnumerable<string> Paths => _entries.Select(entry => entry.Path);

    /// <summary>The asset of that file name and kind (any kind for null); null when there is none.</summary>
    /// <exception cref="InvalidDataException">The asset is there but cannot be read.</exception>
    public Asset? Take(string name, Type? kind) => TakeFirst(_entries.Where(entry => entry.Name == name), kind);

    /// <inheritdoc cref="Take" path="/exception"/>
    public IReadOnlyList<Asset> TakeAll() => [.. _entries.Where(entry => entry.Format is not null).Select(Read)];

    /// <summary>Closes the bundle. What was taken out of it lives on, unless <paramref name="destroyTaken"/>.</summary>
    public void Unload(bool destroyTaken = false)
    {
        if (destroyTaken)
        {
            foreach (var asset in _taken.Values)
                asset.DestroyNow();
        }

        _taken.Clear();
        _entries = [];
        _byStem = null;
        _library.Close(this);
    }

    internal Asset? TakeAt(string path, Type? kind) =>
        (_byStem ??= ByStem()).TryGetValue(path, out var entries) ? TakeFirst(entries, kind) : null;

    // In the bundle's order, which decides among entries of one stem.
    private Dictionary<string, List<BundleEntry>> ByStem()
    {
        var byStem = new Dictionary<string, List<BundleEntry>>(_entries.Count);
        foreach (var entry in _entries)
        {
            if (!byStem.TryGetValue(entry.Stem, out var entries))
                byStem[entry.Stem] = entries = [];

            entries.Add(entry);
        }

        return byStem;
    }

    private Asset? TakeFirst(IEnumerable<BundleEntry> candidates, Type? kind)
    {
        foreach (var entry in candidates)
        {
            if (entry.Format?.MayBe(kind) != true)
                continue;

            var asset = Read(entry);
            if (kind is null || kind.IsInstanceOfType(asset))
                return asset;
        }

        return null;
    }

    private Asset Read(BundleEntry entry)
    {
        if (!_taken.TryGetValue(entry, out var asset) || asset.IsDestroyed)
            _taken[entry] = asset = _library.Read(entry);

        return asset;
    }
}
