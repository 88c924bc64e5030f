/*
 * Keeps the version number of each file on the patch server, which the manager puts into download
 * addresses. The list is itself fetched through the manager, whose other downloads wait until
 * IsReady. CallDownloadVersionFile starts a fetch, one of the two callbacks receives its result,
 * and both end in Finish, which sets the state and runs the waiting action. After a failure the
 * handler is ready as well, but GetVersion then answers C_DefaultVer for every name.
 */
namespace BrimLua;

/// <summary>The patch server's list of file versions: lines of "name;version", with "//" comments.</summary>
public sealed class CDownloadVersionHnd : CBaseSmallObj
{
    public const string C_CommitKey = "//";
    public const string C_SplitKey = ";";
    /// <summary>
    /// Also tells the manager that a file is not listed, and it then uses the time as the version.
    /// </summary>
    public const int C_DefaultVer = -1;

    private readonly Dictionary<string, int> m_tBundleVerMap = [];
    private readonly CDownloadMgr FParent;
    /// <summary>
    /// NotCall also stands for a fetch that is under way.
    /// </summary>
    private E_LoadActivate meActivate;
    private Action? fOnReadyDo;

    private CDownloadVersionHnd(CDownloadMgr manager) => FParent = manager;

    /// <summary>The list has arrived, or has failed for good.</summary>
    public bool IsReady => meActivate != E_LoadActivate.NotCall;

    public static CDownloadVersionHnd? Create(CDownloadMgr? cMgrParent)
    {
        if (cMgrParent == null)
            return null;

        var handler = new CDownloadVersionHnd(cMgrParent);
        handler.CallDownloadVersionFile(onReady: null);
        return handler;
    }

    /// <summary>Fetches the list. The action is called once, however that ends.</summary>
    public void CallDownloadVersionFile(Action? onReady)
    {
        // Set before registering, because a refused registration finishes at once and its Failed
        // state must remain. Until the fetch ends, IsReady is false and the manager sends no other
        // files.
        meActivate = E_LoadActivate.NotCall;
        fOnReadyDo = onReady;
        string file = BLUA.PkgVerFileName;
        // The manager refuses a name that has failed for good. No callback would come then, so the
        // failure is reported here.
        if (!FParent.RegisterDownload(file, OnCompleteDownload, OnFailedDownload, E_DownloadOption.NoVersionCtrl))
            OnFailedDownload(file);
    }

    public int GetVersion(string strBundleName)
    {
        bool isLoaded = meActivate == E_LoadActivate.Loaded;
        if (isLoaded && m_tBundleVerMap.TryGetValue(strBundleName, out int version))
            return version;

        if (BLUA.IsDeveLogDownload)
            BLUA.LogWarning(isLoaded ? $"{strBundleName}在版本號檔清單內沒有資料" : "版本號檔尚未完成下載與資料紀錄，無法取出正確版本號");

        return C_DefaultVer;
    }

    public bool OnCompleteDownload(string strInputName, DownloadRequest request)
    {
        // A server may answer a missing file with an ordinary page, so a completed request can
        // still count as a failure.
        bool isNotFoundPage = request.Text.Contains(BLUA.WebNotFoundText);
        if (isNotFoundPage)
            BLUA.LogError(strInputName + BLUA.WebNotFoundText);

        if (isNotFoundPage || !LoadFromBundleText(request.Text))
        {
            OnFailedDownload(strInputName);
            return false;
        }

        if (BLUA.IsDeveLogDataAbout)
            BLUA.Log("版號檔下載完畢、完成載入");

        Finish(E_LoadActivate.Loaded);
        return true;
    }

    public void OnFailedDownload(string strInputName)
    {
        if (BLUA.IsDeveLogDownload)
            BLUA.LogWarning($"版號檔 {strInputName} 下載失敗");

        Finish(E_LoadActivate.Failed);
    }

    /// <summary>Replaces the versions with those of a list. Lines that cannot be read are skipped.</summary>
    public bool LoadFromBundleText(string? strText)
    {
        // An empty text leaves the earlier versions in place.
        if (string.IsNullOrEmpty(strText))
            return false;

        m_tBundleVerMap.Clear();
        foreach (string line in strText.Split('\n', '\r'))
        {
            // "hero;12 // new" is cut to "hero;12 " and gives hero version 12, as parsing ignores
            // the space. Comment lines and the empty pieces between \r and \n have no second part
            // and are skipped, as is "hero;1;2", whose number reads "1;2".
            if (line.Split(C_CommitKey)[0].Split(C_SplitKey, 2) is [var name, var number]
                && int.TryParse(number, out int version))
                SetOne(name, version);
        }

        return true;
    }

    // Older lists give Windows paths, with a folder for each platform; the bundles of other platforms are left out.
    private static string GetFileName(string name)
    {
        if (!name.Contains('\\'))
            return name;

        string file = name.Split('\\', '/')[^1];
        bool isOwnPlatform = name.Contains("android53");
        bool isOtherPlatform = name.Contains("iphone53") || name.Contains("windows53");
        if ((isOwnPlatform || isOtherPlatform) && name.Contains("txt"))
            return file;

        return isOwnPlatform || !isOtherPlatform ? Path.GetFileNameWithoutExtension(file) : "";
    }

    private void SetOne(string name, int version)
    {
        // A name that is listed twice keeps its last version.
        if (GetFileName(name).Trim() is { Length: > 0 } file)
            m_tBundleVerMap[file] = version;
    }

    private void Finish(E_LoadActivate state)
    {
        // The action is taken out and the state set before the call, so that the action finds the
        // list ready and may start another fetch with a new action. A second result finds no
        // action left to run.
        var onReady = fOnReadyDo;
        (meActivate, fOnReadyDo) = (state, null);
        onReady?.Invoke();
    }
}
