using static BrimLua.E_DownloadOption;

namespace BrimLua;

/// <summary>A download as it was registered, and who waits for it.</summary>
public sealed class RDnlContainInfo
{
    public RDnlContainInfo(string name, E_DownloadOption options)
    {
        FInputName = FTargetname = name;
        FDnlOpt = options;
        if (name.StartsWith(BLUA.C_CommUrlHead, StringComparison.Ordinal))
            FDnlOpt |= IsFullUrlPath;
        else if (name.Split('/') is [_, .., var file] pieces)
            (FSubDirPath, FTargetname) = (pieces.Length == 2 ? pieces[0] : name[..^file.Length], file);

        string extension = Path.GetExtension(FTargetname);
        bool isBundle = extension is "" or DownloadConst.C_EnginePackTail;
        FDnlOpt = isBundle ? FDnlOpt | IsEnginePack : FDnlOpt & ~IsEnginePack;

        // A whole address is requested as it stands, so it cannot lose its extension.
        if (isBundle && (FDnlOpt & (DontChgExtension | IsFullUrlPath)) == 0)
            FTargetname = FTargetname[..^extension.Length];
    }

    /// <summary>The sub-path exactly as it was given: the download's key everywhere.</summary>
    public string FInputName { get; }

    public string FTargetname { get; }

    public string FSubDirPath { get; } = "";

    public E_DownloadOption FDnlOpt { get; set; }

    public List<FDnlCallBack> FSuccCallBackList { get; } = [];

    public List<FStrProcOfVoid> FFailedCallBackList { get; } = [];

    public void AddSuccDo(FDnlCallBack? callback) => AddOnce(FSuccCallBackList, callback);

    public void AddFailedDo(FStrProcOfVoid? callback) => AddOnce(FFailedCallBackList, callback);

    private static void AddOnce<T>(List<T> callbacks, T? callback)
    {
        if (callback is not null && !callbacks.Contains(callback))
            callbacks.Add(callback);
    }
}
