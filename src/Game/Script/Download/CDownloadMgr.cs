namespace BrimLua;

/// <summary>
/// Fetches the script layer's files from the patch server. Requests for one name share a download, failures are
/// retried, and callbacks run once, from the manager's frame step.
/// </summary>
public sealed partial class CDownloadMgr : Component
{
    private readonly OrderedDictionary<string, CDnlContainer> _registered = [];
    private readonly List<CDnlContainer> _downloading = [];
    private readonly HashSet<string> _neverDownload = [];
    private CDownloadVersionHnd? _versions;
    private FStrFunc? _getUrlBase;
    private IHttpKeeper? _keeper;

    public byte MaxRedownload { get; private set; }

    public string UrlBase => _getUrlBase?.Invoke() ?? DownloadConst.C_DefaultUrlBase;

    /// <summary>Sets the manager up, and asks for the version list, which every other download waits for.</summary>
    public void Initial_DownloadMgr(FStrFunc? GetUrlFunc, byte byProjRedownloadLimit, IHttpKeeper? cKeeper)
    {
        _getUrlBase = GetUrlFunc ?? throw new InvalidOperationException("必須定義基礎Url路徑的方法");
        _keeper = cKeeper ?? throw new InvalidOperationException("必須建立Http物件的保存者!");
        MaxRedownload = byProjRedownloadLimit;
        _versions = CDownloadVersionHnd.Create(this);
    }

    /// <summary>False for an empty name, and for one that has failed for good since the last reset.</summary>
    public bool RegisterDownload(
        string? strSubDirPathName, FDnlCallBack? fCbSucc, FStrProcOfVoid? fCbFailed, E_DownloadOption eOpt)
    {
        if (strSubDirPathName is null or "" or "0" || _neverDownload.Contains(strSubDirPathName))
            return false;

        if (_registered.TryGetValue(strSubDirPathName, out var running))
        {
            running.RequestInfo.AddSuccDo(fCbSucc);
            running.RequestInfo.AddFailedDo(fCbFailed);
        }
        else
        {
            _registered[strSubDirPathName] = CDnlContainer.Create(strSubDirPathName, eOpt, fCbSucc, fCbFailed);
        }

        return true;
    }

    /// <summary>Ends a download without calling anybody back.</summary>
    public bool CancelOneDownload(string name)
    {
        if (!_registered.TryGetValue(name, out var download))
            return false;

        Unlist(download);
        download.Release();
        return true;
    }

    public bool IsHandling(string name) => _registered.ContainsKey(name);

    /// <summary>Gives the names that failed another chance, and fetches the version list again.</summary>
    public void DoResetVerCtrl(Action? actOnComplete)
    {
        if (actOnComplete is null)
            return;

        _neverDownload.Clear();
        if (_versions == null)
            BLUA.LogWarning("FVerHnd is null");
        else
            _versions.CallDownloadVersionFile(actOnComplete);
    }

    public bool IsVerHndReady() => _versions != null && _versions.IsReady;

    /// <summary>The listed version of a bundle, named with or without its extension; -1 when it has none.</summary>
    public int GetVer(string bundleName) => IsVerHndReady()
        ? _versions!.GetVersion(Path.ChangeExtension(bundleName, null))
        : CDownloadVersionHnd.C_DefaultVer;

    public void ReleaseAllWebRequests()
    {
        foreach (var download in _registered.Values)
            download.DoFreeHttp();
    }

    public void DoClearAll()
    {
        foreach (string name in _registered.Keys.ToList())
            CancelOneDownload(name);
    }

    protected override void OnDestroy()
    {
        DoClearAll();
        _versions?.Release();
    }

    private void Unlist(CDnlContainer download)
    {
        _registered.Remove(download.InputFileName);
        _downloading.Remove(download);
    }
}
