/*
 * Counts references per cache key and moves entries between the two caches to match. An increase
 * first brings the entry back through Use, while a decrease that takes the last reference hands
 * the key to Retire. An entry can sit in the used cache with no count, since Use alone adds none;
 * UnloadUnusedAssets retires such entries later.
 */
namespace Game.Core;

// Reference counts, and the moves between the used and the unused cache.
public sealed partial class AssetsManager
{
    public void IncreaseAssetRefCount(AssetData data) => IncreaseAssetRefCount(data.Uri);

    public void IncreaseAssetRefCount(string key)
    {
        // Use does more than check: it also moves an unused entry back, which keeps it from
        // expiring.
        if (Use(key) is null)
            Log.Warn("Increase asset({0}) ref count error, beacuse it is not in cache.", key);
        else
            _assetRefCount[key] = GetAssetRefCount(key) + 1;
    }

    public void DecreaseAssetRefCount(AssetData data) => DecreaseAssetRefCount(data.Uri);

    public void DecreaseAssetRefCount(string key)
    {
        if (!_usedassetsCache.ContainsKey(key))
        {
            Log.Warn("Decrease asset({0}) ref count error, beacuse it is not in cache.", key);
            return;
        }

        if (!_assetRefCount.TryGetValue(key, out int count))
            DebugTracer.Error(DebugTracer.KEY_ERROR, "The asset({0}) is not record ref count.", key);

        // A count of 2 becomes 1 and the entry stays; a count of 1, or a missing one read as 0,
        // retires it.
        if (count > 1)
            _assetRefCount[key] = count - 1;
        else
            Retire(key);
    }

    public int GetAssetRefCount(AssetData data) => GetAssetRefCount(data.Uri);

    public int GetAssetRefCount(string key) => _assetRefCount.GetValueOrDefault(key);

    /// <summary>The entry of a key, back in the used cache if it was unused; null when it is not cached.</summary>
    private AssetCacheData? Use(string key)
    {
        if (_unusedAssetsCache.Remove(key, out var unused))
            _usedassetsCache[key] = unused.AssetCacheData;

        return _usedassetsCache.GetValueOrDefault(key);
    }

    private void Retire(string key)
    {
        _assetRefCount.Remove(key);
        if (_usedassetsCache.Remove(key, out var data))
            _unusedAssetsCache[key] = new UnusedAsset(data);
    }
}
