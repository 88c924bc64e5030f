namespace BrimLua;

/// <summary>
/// Fetches the script layer's files from the patch server. Requests for one name share a download, failures are
/// retried, and callbacks run once, from the manager's frame step.
/// </summary>
public sealed partial class CDownloadMgr : Component
{
    private readonly OrderedDictionary<string, CDnlContainer> mtRegisterdMap = [];
    private readonly List<CDnlContainer> mtDownloadingList = [];
    private readonly HashSet<string> mtNeverDownloadList = [];
    private CDownloadVersionHnd? FVerHnd;
    private FStrFunc? FGetUrlPathFunc;
    private IHttpKeeper? FKeeper;

    public byte MaxRedownload { get; private set; }

    public string UrlBase => FGetUrlPathFunc?.Invoke() ?? DownloadConst.C_DefaultUrlBase;

    /// <summary>Sets the manager up, and asks for the version list, which every other download waits for.</summary>
    public void Initial_DownloadMgr(FStrFunc? GetUrlFunc, byte byProjRedownloadLimit, IHttpKeeper? cKeeper)
    {
        FGetUrlPathFunc = GetUrlFunc ?? throw new InvalidOperationException("必須定義基礎Url路徑的方法");
        FKeeper = cKeeper ?? throw new InvalidOperationException("必須建立Http物件的保存者!");
        MaxRedownload = byProjRedownloadLimit;
        FVerHnd = CDownloadVersionHnd.Create(this);
    }

    /// <summary>False for an empty name, and for one that has failed for good since the last reset.</summary>
    public bool RegisterDownload(
        string? strSubDirPathName, FDnlCallBack? fCbSucc, FStrProcOfVoid? fCbFailed, E_DownloadOption eOpt)
    {
        if (strSubDirPathName is null or "" or "0" || mtNeverDownloadList.Contains(strSubDirPathName))
            return false;

        if (mtRegisterdMap.TryGetValue(strSubDirPathName, out var running))
        {
            running.RequestInfo.AddSuccDo(fCbSucc);
            running.RequestInfo.AddFailedDo(fCbFailed);
        }
        else
        {
            mtRegisterdMap[strSubDirPathName] = CDnlContainer.Create(strSubDirPathName, eOpt, fCbSucc, fCbFailed);
        }

        return true;
    }

    /// <summary>Ends a download without calling anybody back.</summary>
    public bool CancelOneDownload(string name)
    {
        if (!mtRegisterdMap.TryGetValue(name, out var download))
            return false;

        DoEraseOneInUpd(download);
        download.Release();
        return true;
    }

    public bool IsHandling(string name) => mtRegisterdMap.ContainsKey(name);

    /// <summary>Gives the names that failed another chance, and fetches the version list again.</summary>
    public void DoResetVerCtrl(Action? actOnComplete)
    {
        if (actOnComplete is null)
            return;

        mtNeverDownloadList.Clear();
        if (FVerHnd == null)
            BLUA.LogWarning("FVerHnd is null");
        else
            FVerHnd.CallDownloadVersionFile(actOnComplete);
    }

    public bool IsVerHndReady() => FVerHnd != null && FVerHnd.IsReady;

    /// <summary>The listed version of a bundle, named with or without its extension; -1 when it has none.</summary>
    public int GetVer(string bundleName) => IsVerHndReady()
        ? FVerHnd!.GetVersion(Path.ChangeExtension(bundleName, null))
        : CDownloadVersionHnd.C_DefaultVer;

    public void ReleaseAllWebRequests()
    {
        foreach (var download in mtRegisterdMap.Values)
            download.DoFreeHttp();
    }

    public void DoClearAll()
    {
        foreach (string name in mtRegisterdMap.Keys.ToList())
            CancelOneDownload(name);
    }

    protected override void OnDestroy()
    {
        DoClearAll();
        FVerHnd?.Release();
    }

    private void DoEraseOneInUpd(CDnlContainer download)
    {
        mtRegisterdMap.Remove(download.InputFileName);
        mtDownloadingList.Remove(download);
    }
}
