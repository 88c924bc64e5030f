namespace Game.Form;

/// <summary>Loads the design tables, reports the progress and hands the tables out.</summary>
public sealed partial class DesignTableManager : SingletonBase<DesignTableManager>
{
    private static readonly List<Action> CacheClears = [];

    private readonly Dictionary<string, AssetData> _tables = [];
    private readonly Dictionary<Type, string> _type2TableNameMap = [];
    private readonly List<string> _preloadTableList = [];
    private bool _isReady;

    /// <summary>Whether every table that was asked for is held, or has failed.</summary>
    public bool Ready => _isReady || _preloadTableList.TrueForAll(_tables.ContainsKey);

    public float Progress => _isReady || NeedPreloadTotal == 0 ? 1 : (float)AlreadyPreloadCount / NeedPreloadTotal;

    public bool PreloadedAll { get; private set; }

    public int NeedPreloadTotal => _preloadTableList.Count;

    public int AlreadyPreloadCount { get; private set; }

    /// <summary>Kept for the scripts until the next clear; the client never asks it.</summary>
    public DesignNeedUpdateHandler? NeedUpdateHandler { get; private set; }

    /// <summary>Asks for the one table that is built into the app.</summary>
    public void LoadResourcesDesignTable() => AddPreloadDesignTable(DesignFileName.DESIGN_PRELOAD_STRING_ZH, false);

    /// <summary>Asks for every table, once until the next clear.</summary>
    public void PreloadAllDesignTable()
    {
        if (PreloadedAll)
            return;

        foreach (string fileName in DesignUtil.ScanGameDesignTableAttributes().Keys)
            AddPreloadDesignTable(fileName, true);

        PreloadedAll = true;
    }

    /// <param name="enforce">Fetches even a table that is held; the old one serves until the new one arrives.</param>
    public void AddPreloadDesignTable(string fileName, bool enforce)
    {
        bool isListed = IsListed(fileName);
        if (!enforce && (isListed || CheckDesignFileLoaded(fileName)))
            return;

        // A cached table arrives inside the request, so the books are put in order first.
        _isReady = false;
        if (isListed)
            AlreadyPreloadCount--;
        else
            _preloadTableList.Add(fileName);

        try
        {
            var uri = new AssetUri(FormPathDefine.JSONPACKROOT, fileName, typeof(DataAsset));
            AssetsManager.Instance.GetObject(uri, (data, error, _) => PreLoadAssetFinish(fileName, data, error));
        }
        catch (Exception error)
        {
            PreLoadAssetFinish(fileName, null, error);
        }
    }

    public T? GetDesignTable<T>()
        where T : DataAsset =>
        _type2TableNameMap.TryGetValue(typeof(T), out string? fileName) ? GetDesignTable(fileName) as T : null;

    public Asset? GetDesignTable(string name) => _tables.GetValueOrDefault(name)?.Asset;

    public bool CheckDesignFileLoaded(string fileName) => _tables.ContainsKey(fileName);

    /// <summary>Whether the table was asked for and has not failed.</summary>
    public bool IsListed(string fileName) => _preloadTableList.Contains(fileName);

    public void RegisterDesignNeedUpdateHandler(DesignNeedUpdateHandler? handler) => NeedUpdateHandler = handler;

    /// <summary>Adds a feature's cache of table rows, dropped with the tables. Once a process, from its registration.</summary>
    public static void AddCacheClear(Action clear) => CacheClears.Add(clear);

    public void ClearAllDesignData()
    {
        if (!GameRuntime.IsShuttingDown)
        {
            foreach (var held in _tables.Values)
                AssetsManager.GetInstance()?.DecreaseAssetRefCount(held);
        }

        _tables.Clear();
        _preloadTableList.Clear();
        _type2TableNameMap.Clear();
        _isReady = false;
        PreloadedAll = false;
        AlreadyPreloadCount = 0;
        NeedUpdateHandler = null;
        CacheClears.ForEach(clear => clear());
    }

    protected override void OnCreate() => GameRuntime.Touch();

    protected override void OnDestroy() => ClearAllDesignData();

    private void PreLoadAssetFinish(string fileName, AssetData? data, Exception? error)
    {
        if (IsDestroyed)
            return;

        if (data?.Asset is { } table)
            Hold(fileName, data, table.GetType());
        else
            ReportFailure(fileName, error?.Message ?? "");

        if (AlreadyPreloadCount >= NeedPreloadTotal)
            _isReady = Ready;
    }

    private void Hold(string fileName, AssetData data, Type type)
    {
        if (_tables.TryGetValue(fileName, out var old))
        {
            AssetsManager.Instance.DecreaseAssetRefCount(old);
        }
        else if (!_type2TableNameMap.TryAdd(type, fileName))
        {
            DebugTracer.Error(
                DebugTracer.KEY_ERROR, "DesignTableManager: already has some type {0}, file name is {1}.", type, fileName);
        }

        _tables[fileName] = data;
        AssetsManager.Instance.IncreaseAssetRefCount(data);
        AlreadyPreloadCount++;
    }
}
