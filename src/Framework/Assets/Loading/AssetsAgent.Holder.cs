namespace Game.Core;

// Fetching the bundle index, and noticing new content.
public sealed partial class AssetsAgent
{
    // The query of the index's address changes this often, so that no cache on the way holds it for longer.
    private const int HolderQuerySeconds = 100;

    private readonly List<FileLoader> _holderLoading = [];
    private double _holderLastUpdateTime;
    private int _abHolderVersion;
    private string _luaHolderMd5 = "";
    private bool _getNewVersion;

    /// <summary>Whether an index with another version than the first has arrived. It stays so until a reset.</summary>
    public bool IsGetNewVersion() => _getNewVersion;

    public string GetLuaHolderMd5() => _luaHolderMd5;

    /// <summary>Makes an empty index when there is none.</summary>
    public void InitAssetBundleHolder() => _assetBundleHolder ??= new AssetBundleHolder();

    /// <summary>Fetches the index. After a failure the one in use stays.</summary>
    public void DownLoadAssetBundleHolder(CbLoadHolderFinish? cb)
    {
        int stamp = (int)(long)EpochTime.Current / HolderQuerySeconds;
        var loader = FileLoader.LoadHttpByCDN(AssetBundlePath.AssetBundleHolderPath, stamp);
        _holderLoading.Add(loader);
        StartRoutine(WaitForHolder(loader, cb));
    }

    protected override void OnFrame()
    {
        bool isStale = Clock.Real - _holderLastUpdateTime > AssetDefine.assetbundleHolderUpdateTime;
        if (isStale && _holderLoading.Count == 0 && !IsDownLoadingAbd && Ready)
            DownLoadAssetBundleHolder(null);
    }

    private static AssetBundleHolder? FindHolder(Bundle bundle)
    {
        try
        {
            return bundle.TakeAll().OfType<AssetBundleHolder>().FirstOrDefault();
        }
        catch (InvalidDataException failure)
        {
            Log.Warn("{0}", failure.Message);
            return null;
        }
    }

    private IEnumerator WaitForHolder(FileLoader loader, CbLoadHolderFinish? cb)
    {
        double deadline = Clock.Real + AssetDefine.downloadFileMaxTime;
        int received = 0;
        while (!loader.isDone)
        {
            if (loader.Received == received && Clock.Real > deadline)
            {
                FinishHolder(loader, cb, new AssetException(AssetExceptionNo.DOWNLOAD_HOLDER_TIMEOUT, loader.Path));
                yield break;
            }

            // Looked at once the frame is over, which gives the reply the frame's time to come.
            received = loader.Received;
            yield return Wait.EndOfFrame;
        }

        _holderLastUpdateTime = Clock.Real;
        FinishHolder(loader, cb, Install(loader));
    }

    private AssetException? Install(FileLoader loader)
    {
        if (loader.assetBundle is not { } bundle)
            return new AssetException(AssetExceptionNo.DOWNLOAD_HOLDER_ERROR_WITH_ERROR, loader.Path, loader.error);

        if (FindHolder(bundle) is not { } holder)
            return new AssetException(AssetExceptionNo.DOWNLOAD_HOLDER_ERROR, loader.Path);

        _assetBundleHolder = holder;
        CheckVersion(holder.GetVersion(), holder.GetLuaHolderMd5());
        return null;
    }

    private void FinishHolder(FileLoader loader, CbLoadHolderFinish? cb, AssetException? error)
    {
        loader.Unload(unloadAll: false);
        _holderLoading.Remove(loader);
        InitAssetBundleHolder();
        cb?.Invoke(error is null, error);
        DoNext();
    }

    private void CheckVersion(int version, string luaMd5)
    {
        if (_abHolderVersion != 0 && version != _abHolderVersion)
        {
            Log.Warn("has new AB version ({0}=>{1})", _abHolderVersion, version);
            _getNewVersion = true;
        }

        if (luaMd5 != _luaHolderMd5)
        {
            DebugTracer.Debug(
                DebugTracer.KEY_LUA_DEBUG, "check MD5 : \nold md5 : {0}\nnew md5 : {1}", _luaHolderMd5, luaMd5);
        }

        _luaHolderMd5 = luaMd5;
        _abHolderVersion = version;
        GameRuntime.ABVersion = version.ToString();
    }

    private void ClearHolder()
    {
        _holderLoading.ForEach(loader => loader.Unload(unloadAll: false));
        _holderLoading.Clear();
        _holderLastUpdateTime = 0;
        _abHolderVersion = 0;
        _luaHolderMd5 = "";
        _getNewVersion = false;
        _assetBundleHolder = null;
    }
}
