namespace Game.Core;

/// <summary>A cached asset that nobody references, and since when.</summary>
internal sealed class UnusedAsset(AssetCacheData data)
{
    public AssetCacheData AssetCacheData { get; } = data;

    public double UnusedTime { get; } = Clock.Real;
}
