/*
 * Works out where this build's files lie on the patch server and passes download requests to the
 * download manager. GetDownloadUrlBase picks the configured root, settles its scheme and closing
 * slash, and appends the folder made of country and platform. Without instRT it answers with the
 * default base, and without a download manager requests are refused.
 */
namespace BrimLua;

public static partial class BLUA
{
    /// <summary>The scheme that is forced onto the patch server's addresses.</summary>
    public static string C_CommUrlHead =>
        instRT is { gbUseHttpsUrl: true } ? DownloadConst.C_UrlHead_SSL : DownloadConst.C_UrlHead;

    /// <summary>Ends a folder's address with "/" and, if asked, makes it begin with <see cref="C_CommUrlHead"/>.</summary>
    public static string DoUrlDirPathFix(string? path, bool bFixHead) =>
        string.IsNullOrEmpty(path) ? "" : GlobalFunc.DoDirPathFixTail(bFixHead ? WithHead(path) : path);

    public static void OfficialPathInit(string? urlBase)
    {
        // An empty base keeps the stored one, and without a configuration nothing is stored.
        if (!string.IsNullOrEmpty(urlBase))
            instRT?.gBrimLuaUrlBase_Offi = DoUrlDirPathFix(urlBase, bFixHead: true);
    }

    /// <param name="bUseEditor">Makes no difference in a client.</param>
    public static PackagePlatform TranslateCurrentPlatform(bool bUseEditor = false) => PublishPlatform;

    /// <summary>
    /// These names become the second half of the server folder's name, so they must match it; a
    /// platform without a case of its own uses "android".
    /// </summary>
    public static string GetPlatformToUrlDir(bool bUseEditor = false) => TranslateCurrentPlatform(bUseEditor) switch
    {
        PackagePlatform.Windows => "standalone",
        PackagePlatform.webPlayer => "web",
        PackagePlatform.iOS => "ios",
        PackagePlatform.webGL => "webgl",
        _ => "android",
    };

    /// <summary>This build's folder on the patch server, such as "taiwan.android".</summary>
    public static string GetBundleBaseSubDirName(bool bUseEditorBuildTarget = false) =>
        $"{PublishCountry.ToString().ToLowerInvariant()}.{GetPlatformToUrlDir(bUseEditorBuildTarget)}";

    public static string GetDownloadUrlBase()
    {
        if (instRT is not { } config)
            return DownloadConst.C_DefaultUrlBase;

        string root = config.gbUseDeveLuaDownloadUrl ? config.gBrimLuaUrlBase_Deve : config.gBrimLuaUrlBase_Offi;
        // An empty root becomes the default here, which then gets the scheme in force and, below,
        // a folder such as "taiwan.android/".
        root = DoUrlDirPathFix(root == "" ? DownloadConst.C_DefaultUrlBase : root, bFixHead: true);
        return $"{root}{GetBundleBaseSubDirName()}/";
    }

    /// <summary>Registers a download; false when it was refused, and then nobody is called back.</summary>
    public static bool CallDownload(
        string subPath,
        FDnlCallBack? onSuccess = null,
        FStrProcOfVoid? onFailure = null,
        E_DownloadOption options = E_DownloadOption.Default)
    {
        if (DownloadMgr is { } downloads)
            return downloads.RegisterDownload(subPath, onSuccess, onFailure, options);

        LogWarning($"警告: {subPath}無法下載，因為下載管理尚未建立..");
        return false;
    }

    /// <summary>
    /// Without a download manager there is nothing to cancel, which counts as success.
    /// </summary>
    public static bool CancelDownload(string subPath) => DownloadMgr?.CancelOneDownload(subPath) ?? true;

    private static string WithHead(string path)
    {
        string head = C_CommUrlHead;
        // Whatever precedes the head is cut off: a path with 3 characters before it loses those 3.
        if (path.IndexOf(head, StringComparison.OrdinalIgnoreCase) is >= 0 and var start)
            return path[start..];

        // With the https head in force, a path starting with the plain one swaps those 7
        // characters for the 8 of https; a path with neither just gains the head.
        string other = head == DownloadConst.C_UrlHead ? DownloadConst.C_UrlHead_SSL : DownloadConst.C_UrlHead;
        return head + (path.StartsWith(other, StringComparison.OrdinalIgnoreCase) ? path[other.Length..] : path);
    }
}
