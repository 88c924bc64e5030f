namespace Game.Core;

/// <summary>The tuning of asset loading. Times are seconds.</summary>
public static class AssetDefine
{
    /// <summary>How many loads and downloads run at once.</summary>
    public const int loadingFileLoadersMaxNum = 3;

    /// <summary>A load that makes no progress for this long fails.</summary>
    public const float loadingFileMaxTime = 30;

    /// <summary>How long the bundle index, and a downloaded file, stay fresh.</summary>
    public const float assetbundleHolderUpdateTime = 300;

    /// <summary>The time limit for downloading the bundle index.</summary>
    public const float downloadFileMaxTime = 30;

    /// <summary>How long an asset without references stays cached.</summary>
    public const float unusedAssetLifeTime = 7;
}
