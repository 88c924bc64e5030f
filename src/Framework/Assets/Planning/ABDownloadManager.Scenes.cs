namespace Game.Project.Manager;

// The bundles that each scene needs, after the split table.
public sealed partial class ABDownloadManager
{
    public const string DesignDownloadSplit = "ab_download_split";

    // Its bundles are fetched before login, and it gets every asset that the table does not name.
    private const string FirstScene = "platformlobby";

    private readonly Dictionary<string, List<string>> _splitLoadList = [];
    private string? _splitFailure;

    /// <summary>Whether fetching a scene's bundles has failed. No more are fetched until the managers are reset.</summary>
    public bool IsDownloadSplitABFailed => _splitFailure is not null;

    /// <summary>Sorts the index's bundles by the scenes that need them.</summary>
    public void ABDownloadSplitSort(Action? cb) => StartRoutine(SplitSort(cb));

    /// <summary>Whether every bundle of the scene has been fetched at its present version.</summary>
    public bool CheckIsDownloadSplit(string sceneName) => BundlesOf(sceneName).TrueForAll(IsStored);

    /// <summary>Fetches the bundles of a scene. A failure goes to the fatal error handler instead.</summary>
    public void DownloadSplitAB(string sceneName, Action? cb)
    {
        var bundles = BundlesOf(sceneName);
        if (bundles.Count == 0)
        {
            ShowDoneIfLoading();
            cb?.Invoke();
        }
        else if (_splitFailure is not null)
        {
            Fail(ExceptionType.FIRST_FILE_DOWNLOAD_ERROR, _splitFailure);
        }
        else
        {
            Download(new DownloadBatch(bundles, cb) { Failed = OnSplitFailed });
        }
    }

    public void DumpDownloadSplit(string sceneName)
    {
        if (!_splitLoadList.TryGetValue(sceneName, out var bundles))
            return;

        Log.Warn("{0}", bundles.Count);
        bundles.ForEach(address => Log.Info("{0}", address));
    }

    /// <summary>Whether some bundle of the first scene was fetched at a higher version than the index gives.</summary>
    public bool IsGetNewVersion() =>
        BundlesOf(FirstScene).Exists(address => _downlaodDic.GetValueOrDefault(address) > IndexVersion(address));

    private static Dictionary<string, string> ScenesByFile(AbDownloadSplitDesignTable table)
    {
        var scenes = new Dictionary<string, string>();
        foreach (var row in table.Rows)
        {
            string file = row.data_name + row.external_name;
            if (!scenes.TryAdd(file, row.scene))
                Log.Warn("table '{0}' names {1} twice", DesignDownloadSplit, file);
        }

        return scenes;
    }

    private List<string> BundlesOf(string sceneName) => _splitLoadList.GetValueOrDefault(sceneName) ?? [];

    private IEnumerator SplitSort(Action? cb)
    {
        var paths = AssetsAgent.Instance.GetAllDownloadObjectOriginalAddress();
        ReadStoredVersions();

        var tables = DesignTableManager.Instance;
        tables.AddPreloadDesignTable(DesignDownloadSplit, true);
        while (!tables.CheckDesignFileLoaded(DesignDownloadSplit) && tables.IsListed(DesignDownloadSplit))
            yield return null;

        if (tables.GetDesignTable(DesignDownloadSplit) is not AbDownloadSplitDesignTable table)
        {
            Fail(ExceptionType.FIRST_FILE_DOWNLOAD_ERROR, $"The table {DesignDownloadSplit} could not be loaded.");
            yield break;
        }

        var scenesByFile = ScenesByFile(table);
        foreach (string path in paths)
        {
            string scenes = scenesByFile.GetValueOrDefault(path[(path.LastIndexOf('/') + 1)..], FirstScene);
            foreach (string scene in scenes.Split(',', StringSplitOptions.RemoveEmptyEntries))
                AddToScene(scene, AssetsAgent.Instance.GetAssetMappingPath(path));
        }

        cb?.Invoke();
    }

    private void AddToScene(string sceneName, string address)
    {
        if (!_splitLoadList.TryGetValue(sceneName, out var bundles))
            _splitLoadList[sceneName] = bundles = [];

        if (!bundles.Contains(address))
            bundles.Add(address);
    }

    private void OnSplitFailed(string message)
    {
        if (IsDownloadSplitABFailed)
            return;

        _splitFailure = message;
        IsDownloading = false;
        Fail(ExceptionType.FIRST_FILE_DOWNLOAD_ERROR, message);
    }
}
