/*
 * Holds one download's options and callbacks, its current request and the counts of its attempts.
 * The manager hands it each request it sends through RecGo, then polls DoUpdateDownloadStatus
 * every frame until the request is done and judged Complete or Error. After an error RecGo may
 * start another attempt on the same object. The container owns its request and disposes it when it
 * is replaced, freed or destroyed, unless DeattachHttp has given it away.
 */
namespace BrimLua;

/// <summary>One registered download, over all its attempts.</summary>
public sealed class CDnlContainer : CBaseSmallObj
{
    /// <summary>
    /// Looked for both in the request's error and in the body of a text file.
    /// </summary>
    private const string NotFoundText = "404 Not Found";

    private DownloadRequest? m_cMainBody;

    private CDnlContainer(RDnlContainInfo info) => RequestInfo = info;

    public RDnlContainInfo RequestInfo { get; }

    public E_DownloadStatus CurrentStatus { get; private set; }

    /// <summary>How many requests have been sent.</summary>
    public int DownloadCount { get; private set; }

    /// <summary>
    /// Counts over all attempts. Once it is above zero, the manager no longer retries.
    /// </summary>
    public int FileNotFoundCount { get; private set; }

    public string InputFileName => RequestInfo.FInputName;

    public string PureFileName => RequestInfo.FTargetname;

    public string SubUrlDir => RequestInfo.FSubDirPath;

    public bool IsKeep => Has(E_DownloadOption.UseKeeper);

    public bool IsEngineBundle => Has(E_DownloadOption.IsEnginePack);

    public bool IsNoCacheDownload => Has(E_DownloadOption.NoVersionCtrl);

    public bool IsFullUrlPath => Has(E_DownloadOption.IsFullUrlPath);

    public bool NoFixExtension => Has(E_DownloadOption.DontChgExtension);

    public bool IsTxtFile => GlobalFunc.IsTxtFile(PureFileName);

    public bool IsTextureFile => GlobalFunc.IsTxtureFile(PureFileName);

    /// <summary>Whether completing it runs callbacks, and so counts against the frame's budget.</summary>
    public bool IsBigAss => RequestInfo.FSuccCallBackList.Count > 0;

    public float DownloadProgress => m_cMainBody?.Progress ?? 0;

    /// <summary>
    /// Null before completion, and again after DeattachHttp, so read it before detaching.
    /// </summary>
    public DownloadRequest? CompleteHttp => CurrentStatus == E_DownloadStatus.Complete ? m_cMainBody : null;

    public static CDnlContainer Create(
        string strName, E_DownloadOption eOpts, FDnlCallBack? fCbSucc, FStrProcOfVoid? fCbFailed)
    {
        var info = new RDnlContainInfo(strName, eOpts);
        info.AddSuccDo(fCbSucc);
        info.AddFailedDo(fCbFailed);
        return new CDnlContainer(info);
    }

    public void DoFixDirectDown(bool on) => RequestInfo.FDnlOpt = on
        ? RequestInfo.FDnlOpt | E_DownloadOption.NoVersionCtrl
        : RequestInfo.FDnlOpt & ~E_DownloadOption.NoVersionCtrl;

    /// <summary>Takes a request that has just been sent, in place of an earlier one.</summary>
    public void RecGo(DownloadRequest request)
    {
        // A retry replaces the request of the failed attempt, which has to be disposed before its
        // reference is lost.
        DoFreeHttp();
        m_cMainBody = request;
        DownloadCount++;
        CurrentStatus = E_DownloadStatus.NotFinish;
    }

    /// <summary>Forgets the request without freeing it.</summary>
    public void DeattachHttp() => m_cMainBody = null;

    public void DoFreeHttp()
    {
        m_cMainBody?.Dispose();
        m_cMainBody = null;
    }

    public void DoUpdateDownloadStatus()
    {
        // A finished state stays until the next RecGo, so a request is judged once and a missing
        // file is counted once per attempt.
        if (CurrentStatus != E_DownloadStatus.NotFinish)
            return;

        // A request freed while it was under way puts the download back to NotStart, and the
        // manager sends it again.
        if (m_cMainBody is null)
            CurrentStatus = E_DownloadStatus.NotStart;
        else if (m_cMainBody.IsDone)
            CurrentStatus = IsSound(m_cMainBody) ? E_DownloadStatus.Complete : E_DownloadStatus.Error;
    }

    protected override void OnDestroy() => DoFreeHttp();

    private bool Has(E_DownloadOption option) => RequestInfo.FDnlOpt.HasFlag(option);

    /// <summary>
    /// A request without an error can still have failed: a texture must be present, and a text must
    /// be neither empty nor a "404 Not Found" page. For other files, having no error is enough.
    /// </summary>
    private bool IsSound(DownloadRequest request)
    {
        if (request.Error is { } error)
        {
            bool isMissing = error.Contains(NotFoundText);
            FileNotFoundCount += isMissing ? 1 : 0;
            if (BLUA.IsDeveLogDownload)
                BLUA.LogError(isMissing ? $"{request.Url} 遠端檔案不存在." : $"{InputFileName} 下載失敗 錯誤內容1:{error}");

            return false;
        }

        if (IsTextureFile)
            return request.Texture != null;

        // Only a text that contains the not-found words gets past this return.
        if (!IsTxtFile || !request.Text.Contains(NotFoundText))
            return !IsTxtFile || request.Text != "";

        FileNotFoundCount++;
        if (BLUA.IsDeveLogDownload)
            BLUA.LogWarning($"下載失敗 錯誤內容2:{request.Text}");

        return false;
    }
}
