namespace Game.Core;

/// <summary>Where the bundles and their index lie on the patch host.</summary>
public static class AssetBundlePath
{
    /// <summary>The address of the index bundle, without its extension.</summary>
    public const string HolderName = "holder/assetbundleholder";

    /// <summary>The root of the asset tree in an authoring tool. The client loads from bundles and never uses it.</summary>
    public const string LocalHost = "Assets/Game/";

    private static string _host = "";

    /// <summary>The patch host with its bundle folder. It always reads with a scheme and a trailing "/".</summary>
    public static string Host
    {
        get
        {
            if (!_host.EndsWith('/'))
                _host += "/";

            return _host.Contains("https://") || _host.Contains("http://") ? _host : "http://" + _host;
        }
        set => _host = value;
    }

    public static string AssetBundleHolderPath => Host + HolderName + FileExtension.abd;

    [StaticReset]
    internal static void ResetStatics() => _host = "";
}
