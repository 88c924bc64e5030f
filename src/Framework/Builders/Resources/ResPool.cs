namespace Game.Core;

/// <summary>
/// Prototypes of built resources, by pool type and key, and of the assets they were built from, by the assets' cache
/// keys. Each asset prototype holds one reference in the asset manager while a resource prototype uses it.
/// </summary>
public sealed class ResPool
{
    private const string PrototypeSuffix = "(Prototype)";

    private readonly Dictionary<int, Dictionary<string, ResInfo>> _resPrototypes = [];
    private readonly Dictionary<string, AssetInfo> _assetPrototypes = [];

    /// <summary>Makes a prototype from a source; without one, the source is copied.</summary>
    public Func<object, object?>? OnCreatePrototype { get; set; }

    /// <summary>Ends a prototype; without one, it is destroyed.</summary>
    public Action<object>? OnDestroyPrototype { get; set; }

    public void Cache(int type, string uid, object source, IReadOnlyDictionary<string, object> assetSources) =>
        CreateAndAddResPrototype(type, uid, source, assetSources);

    public void Uncache(int type, string uid) => DestroyAndRemoveResPrototype(type, uid);

    public void Uncache(int type)
    {
        foreach (string uid in ResMap(type).Keys.ToArray())
            DestroyAndRemoveResPrototype(type, uid);
    }

    public void UncacheAll()
    {
        foreach (int type in _resPrototypes.Keys.ToArray())
            Uncache(type);
    }

    public object? TryGetResPrototype(int type, string uid) => TryGetResInfo(type, uid)?.Prototype;

    public ResInfo? TryGetResInfo(int type, string uid) => ResMap(type).GetValueOrDefault(uid);

    public object? TryGetAssetPrototype(string key) => TryGetAssetInfo(key)?.Prototype;

    public AssetInfo? TryGetAssetInfo(string key) => _assetPrototypes.GetValueOrDefault(key);

    /// <summary>
    /// Keeps a prototype of the source under (type, uid), in place of the one before. An asset that the old and the
    /// new prototype share keeps the one use it had, so that replacing a prototype leaves every count as it was.
    /// </summary>
    public void CreateAndAddResPrototype(int type, string uid, object source, IReadOnlyDictionary<string, object> assetSources)
    {
        var info = new ResInfo(CreatePrototype(source), [.. assetSources.Keys]);
        var map = ResMap(type);
        var old = map.GetValueOrDefault(uid);
        if (old != null)
        {
            DestroyPrototype(old.Prototype);
            foreach (string key in old.AssetUris.Except(info.AssetUris))
                DestroyAndRemoveAssetPrototype(key);
        }

        foreach (var (key, asset) in assetSources)
            CreateAndAddAssetPrototype(key, asset, addUse: old == null || !old.AssetUris.Contains(key));

        map[uid] = info;
    }

    public void DestroyAndRemoveResPrototype(int type, string uid)
    {
        var map = ResMap(type);
        if (!map.Remove(uid, out var info))
            return;

        DestroyPrototype(info.Prototype);
        foreach (string key in info.AssetUris)
            DestroyAndRemoveAssetPrototype(key);
    }

    public void CreateAndAddAssetPrototype(string key, object source) => CreateAndAddAssetPrototype(key, source, addUse: true);

    public void DestroyAndRemoveAssetPrototype(string key)
    {
        if (!_assetPrototypes.TryGetValue(key, out var info))
            return;

        info.RefCount--;
        if (info.RefCount >= 1)
            return;

        DestroyPrototype(info.Prototype);
        _assetPrototypes.Remove(key);
        AssetsManager.Instance.DecreaseAssetRefCount(key);
    }

    private void CreateAndAddAssetPrototype(string key, object source, bool addUse)
    {
        var info = new AssetInfo(CreatePrototype(source));
        if (_assetPrototypes.TryGetValue(key, out var old))
        {
            DestroyPrototype(old.Prototype);
            info.RefCount = old.RefCount;
        }
        else
        {
            AssetsManager.Instance.IncreaseAssetRefCount(key);
        }

        if (addUse || info.RefCount == 0)
            info.RefCount++;
        _assetPrototypes[key] = info;
    }

    private Dictionary<string, ResInfo> ResMap(int type)
    {
        if (!_resPrototypes.TryGetValue(type, out var map))
            _resPrototypes[type] = map = [];

        return map;
    }

    private object? CreatePrototype(object source)
    {
        var prototype = OnCreatePrototype != null ? OnCreatePrototype(source) : ResUtil.Instantiate(source);
        if (ResUtil.NodeOf(prototype) is { } node)
        {
            node.Name = $"{ResUtil.NodeOf(source)?.Name ?? (source as EngineObject)?.Name ?? node.Name}{PrototypeSuffix}";
            if (node.Parent == null)
                node.Persist();
        }

        return prototype;
    }

    private void DestroyPrototype(object? prototype)
    {
        if (prototype == null)
            return;

        if (OnDestroyPrototype != null)
            OnDestroyPrototype(prototype);
        else
            ResUtil.Destroy(prototype);
    }
}
