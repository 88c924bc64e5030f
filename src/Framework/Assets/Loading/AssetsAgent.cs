namespace Game.Core;

/// <summary>
/// The one component that gets content from the patch host: it loads assets, fetches bundles ahead, downloads files,
/// and keeps the bundle index fresh. Requests for one address share a unit of work, and only a few units run at once.
/// </summary>
public sealed partial class AssetsAgent : SingletonBase<AssetsAgent>
{
    // Loads and file downloads wait in the first queue, which goes before the pre-downloads in the second.
    private readonly List<HandlingFileUnit> _handlingFileUnitsQueue1 = [];
    private readonly List<HandlingFileUnit> _handlingFileUnitsQueue2 = [];
    private readonly List<HandlingFileUnit> _curHandlingFileUnits = [];
    private readonly SharedLoaders _loaders = new();
    private AssetBundleHolder? _assetBundleHolder;

    public bool Ready =>
        _assetBundleHolder is not null && (!GameRuntime.CheckCacheReady || AssetLibrary.Current.Cache.IsReady);

    /// <summary>Whether pre-downloads wait for their turn.</summary>
    public bool IsDownLoadingAbd => _handlingFileUnitsQueue2.Count > 0;

    private AssetBundleHolder Index => _assetBundleHolder ?? new AssetBundleHolder();

    /// <summary>
    /// Loads an asset out of its bundle, or out of the built-in resources when the index does not list it. A request
    /// for what an unanswered one already asks is dropped: the <see cref="AssetsManager"/> joins its callers.
    /// </summary>
    public void LoadObjectRequst(
        string address, string fileName, Type? type, string? ext, CbHandleFileComplete? cb, params object?[] args)
    {
        string path = new AssetUri(address, fileName, type, ext).AssetPath;
        string bundle = Index.GetMappingPath(path);
        var addresses = bundle == "" ? new FileAddresses(path) : FileAddresses.WithDependencies(bundle, Index);
        Enqueue(addresses, loadFromRes: bundle == "", new LoadFile(LoadFileState.DoLoad, fileName, type, cb, args));
    }

    /// <summary>
    /// Starts reading the cached copies of the bundles that an asset lies in, with those that they depend on, for a
    /// request of it that is to come: that request then finds them read. Nothing is requested, answered or opened, and
    /// an asset of the built-in resources, a bundle that is not cached or a loader without its index is left as it is.
    /// </summary>
    public void ReadAhead(AssetUri uri)
    {
        if (!Ready || Index.GetMappingPath(uri.AssetPath) is not { Length: > 0 } bundle)
            return;

        HandlingFileUnit.ReadAhead(FileAddresses.WithDependencies(bundle, Index).Pending, Index, _loaders);
    }

    /// <summary>Fetches a bundle into the cache. The callback gets the bundle, which is closed afterwards.</summary>
    public void DownloadObjectRequest(string address, CbHandleFileComplete? cb, params object?[] args) =>
        Enqueue(new FileAddresses(address), false, new LoadFile(LoadFileState.DoAbdDownload, address, null, cb, args));

    /// <summary>Downloads the file at a whole address as a texture, a text or bytes, by the type.</summary>
    public void DownloadFileRequest(
        string address, string fileName, Type? type, CbHandleFileComplete? cb, params object?[] args) =>
        Enqueue(new FileAddresses(address), false, new LoadFile(LoadFileState.DoFileDownload, fileName, type, cb, args));

    /// <summary>Fetches every bundle into the cache, and tells how many that is.</summary>
    public int DownloadAllObjectAbd(CbHandleFileComplete? cb, params object?[] args)
    {
        var addresses = GetAllDownloadObjectAddress().FindAll(address => address != "");
        addresses.ForEach(address => DownloadObjectRequest(address, cb, args));
        return addresses.Count;
    }

    /// <summary>The info of the bundle that holds an asset; null while the loader is not ready.</summary>
    public AssetBundleInfo? GetAssetBundleInfo(string internalAddress, string fileName, Type? type, string? ext) =>
        Ready
            ? GetAssetBundleInfo(GetAssetMappingPath(new AssetUri(internalAddress, fileName, type, ext).AssetPath))
            : null;

    public AssetBundleInfo GetAssetBundleInfo(string abdAddress) => Index.GetAssetBundleInfo(abdAddress);

    /// <summary>The addresses of all bundles.</summary>
    public List<string> GetAllDownloadObjectAddress() => [.. Index.AssetBundleVersionSerializeDic.Keys];

    /// <summary>The paths of all assets that lie in bundles.</summary>
    public List<string> GetAllDownloadObjectOriginalAddress() => [.. Index.MappingPathSerializeDic.Keys];

    /// <summary>The bundle that holds an asset path; empty when none does.</summary>
    public string GetAssetMappingPath(string orginPath) => Index.GetMappingPath(orginPath);

    /// <summary>The progress of each running pre-download, by its address.</summary>
    public Dictionary<string, float> GetDownloadAddressProgress() =>
        _curHandlingFileUnits.Where(unit => unit.State == LoadFileState.DoAbdDownload)
            .ToDictionary(unit => unit.Address, unit => unit.Progress);

    /// <summary>Forgets the index and gives up all work. Waiting requests get no answer.</summary>
    public void Clear()
    {
        StopRoutines();
        ClearHolder();
        _curHandlingFileUnits.ForEach(unit => unit.ReleaseLoaders());
        _curHandlingFileUnits.Clear();
        _handlingFileUnitsQueue1.Clear();
        _handlingFileUnitsQueue2.Clear();
        _waitingAnswers = 0;
    }

    protected override void OnCreate() => InitAssetBundleHolder();

    protected override void OnDestroy() => Clear();

    private void Enqueue(FileAddresses addresses, bool loadFromRes, LoadFile request)
    {
        bool isPreDownload = request.Kind == LoadFileState.DoAbdDownload;
        var unit = _curHandlingFileUnits.Concat(_handlingFileUnitsQueue1).Concat(_handlingFileUnitsQueue2)
            .FirstOrDefault(unit => unit.Address == addresses.RealAddress);
        if (unit is null)
        {
            unit = new HandlingFileUnit(new HandlingFileInfo(addresses, loadFromRes), request.Kind, _loaders);
            (isPreDownload ? _handlingFileUnitsQueue2 : _handlingFileUnitsQueue1).Add(unit);
        }
        else if (!isPreDownload && unit.State == LoadFileState.DoAbdDownload)
        {
            Promote(unit, request.Kind, addresses);
        }

        if (isPreDownload || !unit.Info.HasLike(request))
            unit.Info.AddLoadFile(request);

        // One that has to wait for its turn spends the wait reading the cache, and one that runs reads what it opens
        // after its first bundle meanwhile.
        DoNext();
        if (Ready && !_handlingFileUnitsQueue2.Contains(unit))
            unit.ReadAhead(Index);
    }

    private void Promote(HandlingFileUnit unit, LoadFileState state, FileAddresses addresses)
    {
        unit.State = state;
        if (unit.Info.FileAddresses.FileAddressesCount != addresses.FileAddressesCount)
            unit.Info.FileAddresses = addresses;

        if (_handlingFileUnitsQueue2.Remove(unit))
            _handlingFileUnitsQueue1.Add(unit);
    }

    /// <summary>Starts waiting units while there is room.</summary>
    private void DoNext()
    {
        while (_curHandlingFileUnits.Count < AssetDefine.loadingFileLoadersMaxNum)
        {
            var queue = _handlingFileUnitsQueue1.Count > 0 ? _handlingFileUnitsQueue1 : _handlingFileUnitsQueue2;
            if (queue.Count == 0 || !Ready)
                return;

            var unit = queue[0];
            queue.RemoveAt(0);
            _curHandlingFileUnits.Add(unit);
            StartRoutine(Run(unit));
        }
    }
}
