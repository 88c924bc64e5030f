namespace Game.Core;

// Dropping assets from the caches.
public sealed partial class AssetsManager
{
    private const string CharacterAtlases = "atlases/character/";

    /// <summary>Frees an atlas, a texture or a sound now; false for anything else.</summary>
    public bool ReleaseObject(object? obj)
    {
        if (obj is not (Atlas or Texture or AudioClip))
            return false;

        ((Asset)obj).DestroyNow();
        return true;
    }

    public void EnforceReleaseAsset(AssetData data) => EnforceReleaseAsset(data.Uri);

    /// <summary>Frees an asset whatever its count. One that cannot be freed stays cached.</summary>
    public void EnforceReleaseAsset(string key)
    {
        var data = _usedassetsCache.GetValueOrDefault(key) ?? _unusedAssetsCache.GetValueOrDefault(key)?.AssetCacheData;
        if (data is null)
            Log.Warn("no this uri : {0}", key);
        else if (ReleaseObject(data.Asset))
            Forget(key);
    }

    /// <summary>Marks what nobody references as unused, and drops what has been unused for long enough.</summary>
    public void UnloadUnusedAssets(bool enforeUnload)
    {
        foreach (string key in _usedassetsCache.Keys.Where(key => GetAssetRefCount(key) <= 0).ToList())
            Retire(key);

        var expired = _unusedAssetsCache
            .Where(entry => Clock.Real - entry.Value.UnusedTime >= AssetDefine.unusedAssetLifeTime)
            .Select(entry => entry.Key)
            .ToList();
        expired.ForEach(Forget);
        if (expired.Count > 0 || enforeUnload)
            Collection.StartInBackground();
    }

    public void ClearAllAsset() => Drop(_ => true, enforeUnload: true);

    public void ResetWithoutMMAtlas() => Drop(key => !key.Contains(CharacterAtlases), enforeUnload: true);

    public void ReleaseInGameMMAtlas() => ReleaseMMAtlas(CharacterAtlases + "half_ingame", null, false);

    public void ReleaseFullMMAtlas() => ReleaseMMAtlas(CharacterAtlases + "full", null, false);

    public void ReleaseHalfMMAtlas(string? excludeKey) => ReleaseMMAtlas(CharacterAtlases + "half", excludeKey, false);

    /// <summary>Drops entries by the text of their keys, with their counts and the callers that wait for them.</summary>
    public void ReleaseMMAtlas(string containKey, string? excludeKey, bool enforeUnload) =>
        Drop(
            key => key.Contains(containKey) && (string.IsNullOrEmpty(excludeKey) || !key.Contains(excludeKey)),
            enforeUnload);

    private void Drop(Func<string, bool> isDropped, bool enforeUnload)
    {
        foreach (string key in _usedassetsCache.Keys.Concat(_unusedAssetsCache.Keys).Where(isDropped).ToList())
            Forget(key);

        foreach (string key in _getObjOrGetFile2Cbs.Keys.Where(isDropped).ToList())
            _getObjOrGetFile2Cbs.Remove(key);

        if (enforeUnload)
            Collection.StartInBackground();
    }

    private void Forget(string key)
    {
        _usedassetsCache.Remove(key);
        _unusedAssetsCache.Remove(key);
        _assetRefCount.Remove(key);
    }
}
