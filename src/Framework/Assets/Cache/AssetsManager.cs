namespace Game.Core;

/// <summary>
/// The one front through which the client gets assets. A cached asset is answered inside the call, any other later;
/// callers that want the same asset share one load.
/// </summary>
public sealed partial class AssetsManager : SingletonBase<AssetsManager>
{
    private readonly Dictionary<string, AssetCacheData> _usedassetsCache = [];
    private readonly Dictionary<string, UnusedAsset> _unusedAssetsCache = [];
    private readonly Dictionary<string, GetObjectOrGetFileCbsAndArgs> _getObjOrGetFile2Cbs = [];
    private readonly Dictionary<string, int> _assetRefCount = [];

    /// <summary>Gets an asset out of its bundle, or out of the built-in resources.</summary>
    public void GetObject(AssetUri assetUri, CbGetObjectOrGetFile? cb, params object?[] args)
    {
        if (RefuseEmpty(assetUri, cb, args))
            return;

        var agent = AssetsAgent.Instance;
        string key = ObjectKey(assetUri, agent);
        if (agent.Ready && Use(key) is { } cached)
        {
            AnswerAtOnce(cb, new AssetData(cached.Asset, key), null, args);
            return;
        }

        Join(assetUri, cb, args);
        agent.LoadObjectRequst(
            assetUri.Address,
            assetUri.FileName,
            assetUri.FileType,
            assetUri.FileExt,
            (obj, error, _) => OnObjectLoaded(assetUri, ObjectKey(assetUri, agent), obj, error));
    }

    /// <summary>
    /// Downloads the file at the uri's address as a texture, a text or bytes, by its kind. When a stale file cannot be
    /// downloaded again, the answer holds both the error and the old file.
    /// </summary>
    public void GetDownloadFile(AssetUri assetUri, CbGetObjectOrGetFile? cb, params object?[] args)
    {
        if (RefuseEmpty(assetUri, cb, args))
            return;

        string key = assetUri.ToString();
        if (Use(key) is { } cached && Clock.Real - cached.UseTime <= AssetDefine.assetbundleHolderUpdateTime)
        {
            AnswerAtOnce(cb, new AssetData(cached.Asset, key), null, args);
            return;
        }

        Join(assetUri, cb, args);
        AssetsAgent.Instance.DownloadFileRequest(
            assetUri.Address,
            assetUri.FileName,
            assetUri.FileType,
            (obj, error, _) => OnFileDownloaded(assetUri, obj, error));
    }

    public void DumpAllInfo()
    {
        Log.Warn(
            "{0}",
            "!!!!!!!!!!!!!!!!!!!\n"
            + Listing(nameof(_usedassetsCache), _usedassetsCache.Keys)
            + Listing(nameof(_getObjOrGetFile2Cbs), _getObjOrGetFile2Cbs.Keys)
            + Listing(nameof(_assetRefCount), _assetRefCount.Keys)
            + Listing(nameof(_unusedAssetsCache), _unusedAssetsCache.Keys));

        static string Listing(string name, ICollection<string> keys) =>
            $"[{name}]\t({keys.Count}):\n{string.Concat(keys.Select(key => key + "\n"))}";
    }

    protected override void OnDestroy()
    {
        if (!GameRuntime.IsShuttingDown)
            ClearAllAsset();
    }

    // The bundle's version is part of the key, so that a new index makes its assets load afresh.
    private static string ObjectKey(AssetUri uri, AssetsAgent agent) =>
        $"{uri}_{agent.GetAssetBundleInfo(uri.Address, uri.FileName, uri.FileType, uri.FileExt)?.Version ?? 0}";

    private static bool RefuseEmpty(AssetUri uri, CbGetObjectOrGetFile? cb, object?[] args)
    {
        if (!string.IsNullOrEmpty(uri.FileName) && !string.IsNullOrEmpty(uri.Address))
            return false;

        var error = new AssetException(AssetExceptionNo.LOAD_OBJECT_FILE_OR_ADDRESS_EMPTY, uri.FileName, uri.Address);
        AnswerAtOnce(cb, null, error, args);
        return true;
    }

    private static void AnswerAtOnce(CbGetObjectOrGetFile? cb, AssetData? data, AssetException? error, object?[] args)
    {
        try
        {
            cb?.Invoke(data, error, args);
        }
        catch (Exception failure)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0} : {1}", failure, data?.Uri);
        }
    }

    private void Join(AssetUri uri, CbGetObjectOrGetFile? cb, object?[] args)
    {
        string requestKey = uri.ToString();
        if (!_getObjOrGetFile2Cbs.TryGetValue(requestKey, out var callers))
            _getObjOrGetFile2Cbs[requestKey] = callers = new GetObjectOrGetFileCbsAndArgs();

        callers.Add(cb, args);
    }

    private void OnObjectLoaded(AssetUri uri, string key, object? obj, AssetException? error)
    {
        if (obj is not null)
            Store(key, new AssetCacheData(obj, isDownloadFile: false));

        AnswerJoined(uri, obj is null ? null : new AssetData(obj, key), error);
    }

    private void OnFileDownloaded(AssetUri uri, object? obj, AssetException? error)
    {
        string key = uri.ToString();
        if (obj is not null)
            Store(key, new AssetCacheData(obj, isDownloadFile: true));

        AnswerJoined(uri, new AssetData(Use(key)?.Asset, key), error);
    }

    private void Store(string key, AssetCacheData data)
    {
        _unusedAssetsCache.Remove(key);
        _usedassetsCache[key] = data;
    }

    // The key goes first: a caller that asks again from inside its answer starts a new load.
    private void AnswerJoined(AssetUri uri, AssetData? data, AssetException? error)
    {
        if (_getObjOrGetFile2Cbs.Remove(uri.ToString(), out var callers))
            callers.Invoke(data, error);
    }
}
