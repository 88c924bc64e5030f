namespace Game.Conf;

/// <summary>The platforms that have a bundle folder on the patch server.</summary>
public enum AssetBundlePathHead
{
    Android = 1,
    Ios = 2,
    Standalone = 3,
}
