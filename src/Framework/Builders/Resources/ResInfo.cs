namespace Game.Core;

/// <summary>A resource's prototype and the cache keys of the assets it was built from.</summary>
public sealed class ResInfo(object? prototype, HashSet<string> assetUris)
{
    public object? Prototype { get; } = prototype;

    public HashSet<string> AssetUris { get; } = assetUris;
}
