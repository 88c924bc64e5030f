namespace Game.Conf;

/// <summary>The settings of a build that carries its own bundles. This client takes them from the patch server.</summary>
public sealed class ConfigResource : DataAsset
{
    public bool LoadAssetFromAssetBundle { get; init; }

    public BuildPlatform BuildPlatform { get; init; } = BuildPlatform.AndroidFree;

    public BuildNationality BuildNationality { get; init; } = BuildNationality.Taiwan;

    public bool UsePatchServerToLoadAbd { get; init; }

    /// <summary>The bundle folder, such as "taiwan.android".</summary>
    public string BundleVersionPath => $"{BuildNationality}.{Head}".ToLowerInvariant();

    private AssetBundlePathHead? Head => BuildPlatform switch
    {
        BuildPlatform.AndroidFree or BuildPlatform.AndroidPay or BuildPlatform.Mycard => AssetBundlePathHead.Android,
        BuildPlatform.IosFree or BuildPlatform.IosPay => AssetBundlePathHead.Ios,
        BuildPlatform.Standalone => AssetBundlePathHead.Standalone,
        _ => null,
    };
}
