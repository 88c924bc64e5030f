namespace Game.Core;

/// <summary>One cached asset, text or byte array.</summary>
internal sealed class AssetCacheData(object obj, bool isDownloadFile)
{
    public object Asset { get; } = obj;

    /// <summary>When a downloaded file was stored; 0 for anything else.</summary>
    public double UseTime { get; } = isDownloadFile ? Clock.Real : 0;
}
