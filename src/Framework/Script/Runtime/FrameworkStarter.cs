namespace BrimLua.Framework;

/// <summary>
/// Brings the script packages in the data folder up to date with the patch server's index, and then starts the scripts.
/// A package that fails is left out; whether the game can go on without it is for the scripts to find.
/// </summary>
public sealed class FrameworkStarter : Manager
{
    private const string IndexPath = AppConst.LuaAssetsDir + AppConst.LuaIndexerFileName;
    private const string LogPrefix = "BLUA框架啟動器 - ";
    private const int FramesBeforeStart = 3;

    private readonly List<string> m_tCompleteFiles = [];

    // The digests of the packages that are still downloading, by index name.
    private readonly Dictionary<string, string> m_tNeedDownloadList = [];
    private int? m_iRestFrame;

    public void OnResourceInited()
    {
        // Given no names, the Lua manager mounts what an earlier start has left, which this index does not vouch for.
        if (AppConst.LuaBundleMode && m_tCompleteFiles.Count == 0)
        {
            Fail("No script package could be downloaded");
            return;
        }

        try
        {
            LuaManager?.InitStart(m_tCompleteFiles);
        }
        catch (Exception failure)
        {
            BLUA.LogError(this, failure);
            Fail("The scripts could not be started");
        }
    }

    protected override void OnStart()
    {
        if (!AppConst.LuaBundleMode)
            CheckComplete();
        else if (!BLUA.CallDownload(IndexPath, OnIndexReceived, OnIndexFailed, E_DownloadOption.NoVersionCtrl))
            OnIndexFailed(IndexPath);
    }

    protected override void OnFrame()
    {
        if (m_iRestFrame is not > 0)
            return;

        if (--m_iRestFrame > 0)
        {
            Trace($"{LogPrefix}資料完成準備等待..{m_iRestFrame}");
            return;
        }

        Announce($"{LogPrefix}進行Lua初始化");
        ResManager?.initialize(OnResourceInited);
    }

    // The next starter checks everything anew, and must not find its downloads answered to this one.
    protected override void OnDestroy()
    {
        BLUA.CancelDownload(IndexPath);
        foreach (string name in m_tNeedDownloadList.Keys)
            BLUA.CancelDownload(AppConst.LuaAssetsDir + name);
    }

    private static void Trace(string message)
    {
        if (BLUA.IsDeveLogLuaCore)
            BLUA.Log(message);
    }

    private static void Announce(string message)
    {
        Trace(message);
        facade?.SendMessageCommand(NotiConst.UPDATE_MESSAGE, message);
    }

    // Prelogin waits for the scripts, so it has to be told when they will not come.
    private static void Fail(string problem) =>
        SceneGlobal.Instance.ErrorHandle(ExceptionType.FIRST_FILE_DOWNLOAD_ERROR, problem);

    private static void WarnOfFailure(string name) => BLUA.LogWarning($"{LogPrefix}Lua初始檔案{name}下載失敗了");

    private static void OnIndexFailed(string path)
    {
        WarnOfFailure(AppConst.LuaIndexerFileName);
        Fail("The script index could not be downloaded");
    }

    private static string NameOf(string path) => path[AppConst.LuaAssetsDir.Length..];

    private static bool TryFiles(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            BLUA.LogError(nameof(FrameworkStarter), failure);
            return false;
        }
    }

    private bool OnIndexReceived(string path, DownloadRequest request)
    {
        if (request.Text.Contains(BLUA.WebNotFoundText))
        {
            BLUA.LogError($"{path} {request.Text}");
            OnIndexFailed(path);
            return false;
        }

        Trace($"下載成功開始解檔{request.Url}\n{request.Text}");
        // Both are fetched or checked against the index at every start, so a crash can cost a download, no more.
        TryFiles(() => AtomicFile.Write(Util.DataPath + AppConst.LuaIndexerFileName, request.Bytes, durable: false));
        foreach (string line in request.Text.Split('\n', StringSplitOptions.TrimEntries).Where(line => line != ""))
        {
            if (line.Split('|', StringSplitOptions.TrimEntries) is [var name, var md5, ..]
                && Util.PathInside(Util.DataPath, name) is { } file)
                TryFiles(() => CheckPackage(name, file, md5));
            else
                BLUA.LogError($"{LogPrefix}the index line \"{line}\" is skipped");
        }

        Trace($"{LogPrefix}解析清單、共計{m_tNeedDownloadList.Count}個Lua檔案需要更新");
        CheckComplete();
        return true;
    }

    private void CheckPackage(string name, string file, string md5)
    {
        if (File.Exists(file))
        {
            bool isCurrent = Util.md5file(file) == md5;
            Trace($"{file} 檔案已經存在.{(isCurrent ? "" : " 但檢查檔案不符需重新下載")}");
            if (isCurrent)
            {
                AddCompleteFile(name);
                return;
            }

            File.Delete(file);
        }

        string path = AppConst.LuaAssetsDir + name;
        Announce($"downloading>>{path}");
        var options = E_DownloadOption.NoVersionCtrl | (Path.HasExtension(name) ? 0 : E_DownloadOption.DontChgExtension);
        if (BLUA.CallDownload(path, OnPackageReceived, OnPackageFailed, options))
            m_tNeedDownloadList.TryAdd(name, md5);
    }

    private bool OnPackageReceived(string path, DownloadRequest request)
    {
        string name = NameOf(path);
        bool isGenuine = TMD5.ToMD5(request.Bytes).Equals(m_tNeedDownloadList[name], StringComparison.OrdinalIgnoreCase);
        if (!isGenuine || !TryFiles(() => AtomicFile.Write(Util.DataPath + name, request.Bytes, durable: false)))
        {
            OnPackageFailed(path);
            return false;
        }

        AddCompleteFile(name);
        StopWaitingFor(name);
        return true;
    }

    private void OnPackageFailed(string path)
    {
        WarnOfFailure(NameOf(path));
        StopWaitingFor(NameOf(path));
    }

    private void AddCompleteFile(string name)
    {
        // A package is mounted by its file name alone, so any other path would vouch for a file that was not checked.
        string file = Path.GetFileName(name);
        if (file.Contains(AppConst.ExtName) && name == ScriptPackage.Folder + file.ToLowerInvariant())
            m_tCompleteFiles.Add(file);
    }

    private void StopWaitingFor(string name)
    {
        if (m_tNeedDownloadList.Remove(name))
            CheckComplete();
    }

    private void CheckComplete()
    {
        if (m_tNeedDownloadList.Count > 0)
        {
            Trace($"完成下載存檔還有{m_tNeedDownloadList.Count}個檔案.");
            return;
        }

        m_iRestFrame = FramesBeforeStart;
        Announce($"{LogPrefix}Lua檔 更新完成!");
    }
}
