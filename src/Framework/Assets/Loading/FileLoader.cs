namespace Game.Core;

/// <summary>One request for a bundle, a file or a built-in asset.</summary>
public sealed class FileLoader : IDisposable
{
    private readonly Dictionary<string, Asset?> _assetBundleRequests = [];
    private BundleFetch? _bundleLoader;
    private WebFetch? _httpLoader;
    private string? _assetError;

    private FileLoader(string path) => Path = path;

    /// <summary>The address that was requested, with its query.</summary>
    public string Path { get; }

    public bool isDone => _bundleLoader?.IsDone ?? _httpLoader?.IsDone ?? true;

    public string? error => _bundleLoader?.Error ?? _httpLoader?.Error ?? _assetError;

    public Bundle? assetBundle => _bundleLoader?.Bundle;

    public float Progress => _bundleLoader?.Progress ?? _httpLoader?.Progress ?? 0;

    /// <summary>The bytes so far. Unlike <see cref="Progress"/> it moves also when the server gave no length.</summary>
    public int Received => _bundleLoader?.Received ?? _httpLoader?.Received ?? 0;

    public string? Text => Finished?.Text;

    public byte[] Bytes => Finished?.Bytes ?? [];

    /// <summary>Decodes the body; null when it is no picture.</summary>
    public Texture? Texture => Finished is { } fetch ? Texture.TryDecode(Path, fetch.Bytes) : null;

    /// <summary>The asset that <see cref="LoadAsset"/> found.</summary>
    public Asset? GetObj { get; private set; }

    private WebFetch? Finished => _httpLoader is { IsDone: true, Error: null } ? _httpLoader : null;

    /// <summary>Requests a bundle through the cache.</summary>
    public static FileLoader LoadFromCache(string path, int version)
    {
        var loader = new FileLoader($"{path}?v={version}");
        loader._bundleLoader = BundleFetch.Cached(loader.Path, version);
        return loader;
    }

    /// <summary>Starts reading the cached copy for a <see cref="LoadFromCache"/> of the same bundle to come.</summary>
    public static void ReadAheadFromCache(string path, int version) =>
        BundleFetch.ReadAhead($"{path}?v={version}", version);

    /// <summary>Requests a bundle past the cache; the version only defeats caches on the way.</summary>
    public static FileLoader LoadHttpByCDN(string path, int version)
    {
        var loader = new FileLoader($"{path}?v={version}");
        loader._bundleLoader = BundleFetch.Uncached(loader.Path);
        return loader;
    }

    public static FileLoader LoadHttp(string path) => new(path) { _httpLoader = WebFetch.Get(path) };

    /// <summary>Loads the built-in resource that is named by the path up to its first dot.</summary>
    public static FileLoader LoadAsset(string path, Type? type)
    {
        try
        {
            var asset = path.Contains("Assets") ? null : AssetLibrary.Current.LoadBuiltIn(path.Split('.')[0], type);
            return new FileLoader(path) { GetObj = asset, _assetError = asset is null ? $"{path} not load." : null };
        }
        catch (InvalidDataException failure)
        {
            return new FileLoader(path) { _assetError = failure.Message };
        }
    }

    /// <summary>Takes an asset out of the bundle that has arrived, once, for <see cref="GetFile"/>.</summary>
    public void LoadFile(string name, Type? type)
    {
        if (assetBundle is { } bundle && !LoadFileDone(name, type))
            _assetBundleRequests[KeyOf(name, type)] = bundle.Take(name, type);
    }

    public bool LoadFileDone(string name, Type? type) => _assetBundleRequests.ContainsKey(KeyOf(name, type));

    public Asset? GetFile(string name, Type? type) => _assetBundleRequests.GetValueOrDefault(KeyOf(name, type));

    /// <summary>Drops the request.</summary>
    public void Dispose()
    {
        _bundleLoader?.Dispose();
        _httpLoader?.Dispose();
        _bundleLoader = null;
        _httpLoader = null;
    }

    /// <summary>Closes the bundle too; what was taken lives on, unless <paramref name="unloadAll"/>.</summary>
    public void Unload(bool unloadAll)
    {
        assetBundle?.Unload(unloadAll);
        Dispose();
        GetObj = null;
        _assetBundleRequests.Clear();
    }

    private static string KeyOf(string name, Type? type) => $"{name}_{type}";
}
