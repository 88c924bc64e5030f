/*
 * Advances the downloads by one step per frame. Failed ones are sent again or given up, and giving
 * one up ends the frame's work. Otherwise the running requests are polled and the finished ones
 * completed, and only when none was completed are waiting downloads sent. A download stays in the
 * registered map from registration to its end, and joins the downloading list once its first
 * request is sent.
 */
namespace BrimLua;

// A download leaves the lists before its callbacks run, so that they may register and cancel freely.
public sealed partial class CDownloadMgr
{
    /// <summary>
    /// Half the processors, but at least one: 8 give 4, and a single one gives 1.
    /// </summary>
    private static readonly int mbyCompleteCallPerUpd = Math.Max(1, Environment.ProcessorCount / 2);

    protected override void OnFrame()
    {
        if (mtRegisterdMap.Count == 0 || DoUpdateRednlOrDel())
            return;

        DoUpdateRefreshNotFinish();
        if (!DoUpdateProcessComplete())
            DoUpdateStartDownload();
    }

    private static void Notify<T>(CDnlContainer download, List<T> callbacks, string kind, Action<T> call)
    {
        foreach (var callback in callbacks)
        {
            // Each callback is guarded by itself, so that a failing one stops neither the others
            // nor the release of the download that follows.
            try
            {
                call(callback);
            }
            catch (Exception failure)
            {
                BLUA.LogError(
                    $"下載檔{download.InputFileName} 註冊的{kind}回調方法 {callback} 發生錯誤! {failure.Message} {failure.StackTrace}");
            }
        }
    }

    /// <summary>The downloads in a state, latest first, less those that a callback cancels on the way.</summary>
    private IEnumerable<CDnlContainer> Downloading(E_DownloadStatus status) =>
        mtDownloadingList.ToArray().Reverse().Where(download => download != null && download.CurrentStatus == status);

    /// <returns>Whether a download was given up.</returns>
    private bool DoUpdateRednlOrDel()
    {
        bool gaveUp = false;
        foreach (var download in Downloading(E_DownloadStatus.Error))
        {
            // With a limit of 3, a download is sent again after attempts 1, 2 and 3, which makes
            // four requests in all. A missing file is given up at once.
            if (download.DownloadCount <= MaxRedownload && download.FileNotFoundCount == 0)
            {
                // If the version list is being fetched again, nothing is sent. The download stays
                // in error and is tried in a later frame.
                ExecuteDownload(download);
                continue;
            }

            gaveUp = true;
            DoEraseOneInUpd(download);
            // Listed before the callbacks run, so a callback that registers the same name again is
            // refused until DoResetVerCtrl clears the list.
            mtNeverDownloadList.Add(download.InputFileName);
            Notify(download, download.RequestInfo.FFailedCallBackList, "失敗", failed => failed(download.InputFileName));
            download.Release();
        }

        return gaveUp;
    }

    private void DoUpdateRefreshNotFinish() => mtDownloadingList.ForEach(download => download.DoUpdateDownloadStatus());

    /// <returns>Whether a download was completed.</returns>
    private bool DoUpdateProcessComplete()
    {
        bool completed = false;
        int withCallbacks = 0;
        foreach (var download in Downloading(E_DownloadStatus.Complete))
        {
            completed = true;
            Complete(download);
            // Only downloads with callbacks count here. Those left over keep their state and are
            // completed in a later frame.
            if (download.IsBigAss && ++withCallbacks > mbyCompleteCallPerUpd)
                break;
        }

        return completed;
    }

    private void Complete(CDnlContainer download)
    {
        DoEraseOneInUpd(download);
        string name = download.InputFileName;
        var request = download.CompleteHttp!;
        if (download.IsKeep)
        {
            // The keeper takes over the request. Without detaching it first, Release below would
            // dispose what the keeper holds.
            download.DeattachHttp();
            FKeeper!.DoKeepOne(name, request);
        }

        Notify(download, download.RequestInfo.FSuccCallBackList, "下載成功", succeeded => succeeded(name, request));
        // Disposes a request that was not kept, so callbacks must be done with it before they
        // return.
        download.Release();
    }

    private void DoUpdateStartDownload()
    {
        foreach (var download in mtRegisterdMap.Values.Where(each => each.CurrentStatus == E_DownloadStatus.NotStart))
        {
            // A download whose request was freed under way is still in the list, and must not be
            // added twice.
            if (ExecuteDownload(download) && !mtDownloadingList.Contains(download))
                mtDownloadingList.Add(download);
        }
    }

    private bool ExecuteDownload(CDnlContainer download)
    {
        // The version list itself cannot wait for the version list. The others wait until it has
        // arrived or failed.
        bool isVersionList = download.InputFileName == BLUA.PkgVerFileName;
        if (!isVersionList && !IsVerHndReady())
            return false;

        string address = GetFullDnlPathName(download);
        int listed = isVersionList ? CDownloadVersionHnd.C_DefaultVer : FVerHnd!.GetVersion(download.PureFileName);
        bool isListed = listed != CDownloadVersionHnd.C_DefaultVer;

        // The cache holds bundles only. A file without a version gets the time instead, which no cache has seen.
        bool isDirect = download.IsNoCacheDownload || !download.IsEngineBundle;
        if (isDirect)
        {
            // A listed version keeps the address the same until the list changes. Otherwise the
            // address changes every second.
            long version = isListed ? listed : Clock.Wall.Ticks / TimeSpan.TicksPerSecond;
            download.RecGo(DownloadRequest.Plain($"{address}?v={version}"));
        }
        else
        {
            // Without a listed version, the seconds since 1970 serve as the cache version.
            int version = isListed ? listed : (int)Math.Round((Clock.Wall - DateTimeOffset.UnixEpoch).TotalSeconds);
            download.RecGo(DownloadRequest.Cached($"{address}?v={version}", version));
        }

        if (BLUA.IsDeveLogDownload)
            BLUA.Log((isDirect ? "開始直接下載" : "開始經過快取下載") + address);

        return true;
    }

    private string GetFullDnlPathName(CDnlContainer download)
    {
        // The name is already a whole address here, so it gets no base, folder or extension.
        if (download.IsFullUrlPath)
            return download.PureFileName;

        string extension = download.IsEngineBundle && !download.NoFixExtension ? DownloadConst.C_EnginePackTail : "";
        return BLUA.DoUrlDirPathFix(UrlBase + download.SubUrlDir, bFixHead: true) + download.PureFileName + extension;
    }
}
