namespace Game.Core;

/// <summary>
/// Holding loaded assets: each held entry keeps one reference in the asset manager, given back when the entry is
/// replaced or let go.
/// </summary>
public static class HeldAssets
{
    /// <summary>Lets go of what <paramref name="held"/> holds, then holds <paramref name="data"/>.</summary>
    public static void Hold(ref AssetData? held, AssetData data)
    {
        Release(ref held);
        AssetsManager.Instance.IncreaseAssetRefCount(data);
        held = data;
    }

    /// <summary>Gives back the reference of what <paramref name="held"/> holds, if anything, and empties it.</summary>
    public static void Release(ref AssetData? held)
    {
        if (held == null)
            return;

        GiveBack(held);
        held = null;
    }

    /// <summary>Lets go of the entry under <paramref name="key"/>, then holds <paramref name="data"/> there.</summary>
    public static void Hold<TKey>(this Dictionary<TKey, AssetData> held, TKey key, AssetData data)
        where TKey : notnull
    {
        held.Release(key);
        AssetsManager.Instance.IncreaseAssetRefCount(data);
        held[key] = data;
    }

    /// <summary>Gives back the reference held under <paramref name="key"/>; an absent key does nothing.</summary>
    public static void Release<TKey>(this Dictionary<TKey, AssetData> held, TKey key)
        where TKey : notnull
    {
        if (held.Remove(key, out var data))
            GiveBack(data);
    }

    /// <summary>Lets go of every entry.</summary>
    public static void ReleaseAll<TKey>(this Dictionary<TKey, AssetData> held)
        where TKey : notnull
    {
        foreach (var key in held.Keys.ToArray())
            held.Release(key);
    }

    // Once the manager is gone there is no count left to lower, and letting go must not make a new one.
    private static void GiveBack(AssetData data) => AssetsManager.GetInstance()?.DecreaseAssetRefCount(data);
}
