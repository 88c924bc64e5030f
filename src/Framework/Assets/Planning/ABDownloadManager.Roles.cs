namespace Game.Project.Manager;

// The companions' atlases: one half-body atlas each, and one for every outfit.
public sealed partial class ABDownloadManager
{
    private const int OutfitCount = 8;
    private const float HalfAtlasMegabytes = 2;
    private const float OutfitAtlasMegabytes = 0.5f;

    private static IEnumerable<int> Outfits => Enumerable.Range(1, OutfitCount);

    private static readonly Provided<Func<IEnumerable<int>>> PublicRoleIds = new();

    private static IEnumerable<int> PublicRoles => PublicRoleIds.Value?.Invoke() ?? [];

    /// <summary>Names the companions whose atlases every player may fetch; once a process, from their feature.</summary>
    public static void ProvidePublicRoles(Func<IEnumerable<int>> roles) => PublicRoleIds.Provide(roles);

    public static string GetMMHalfFileAddress(int roleId) =>
        RoleAddress("half", GameFunc.GetAtlasName(GameFunc.RoleAtlasType.HALF, roleId, 0));

    public static string GetMMFullFileAddress(int roleId, int clothesId) =>
        RoleAddress("full", $"MM_full_{roleId}_{clothesId}");

    /// <summary>True unless the atlas is pending, and so for all before <see cref="AssetBundleSort"/>.</summary>
    public bool IsMMHalfAtlasDownload(int roleId) => !_pending[MMHalfKeyWord].Contains(GetMMHalfFileAddress(roleId));

    /// <summary>Also true for an outfit whose photos the index does not list, as there is nothing to fetch.</summary>
    public bool IsMMFullAtlasDownload(int roleId, int clothesId)
    {
        string address = GetMMFullFileAddress(roleId, clothesId);
        return IndexVersion(address) == 0 || IsStored(address);
    }

    public bool IsAllMMAtlasDownload() => DownloadAllMMSize() == 0;

    /// <summary>An estimate, in megabytes, of the public companions' atlases that are still to be fetched.</summary>
    public float DownloadAllMMSize() =>
        PublicRoles.Sum(role =>
            (IsMMHalfAtlasDownload(role) ? 0 : HalfAtlasMegabytes)
            + Outfits.Count(outfit => !IsMMFullAtlasDownload(role, outfit)) * OutfitAtlasMegabytes);

    /// <summary>Fetches the pending half-body atlases of these companions. Failures are ignored.</summary>
    public void DownloadRoleListAB(IEnumerable<int> roleIds, Action? CbComplete) =>
        Download(new DownloadBatch(roleIds.SelectMany(PendingHalf), CbComplete));

    /// <summary>Fetches every pending atlas of the public companions.</summary>
    public void DownloadMMAllAB(Action? CbComplete) =>
        Download(new DownloadBatch(PublicRoles.SelectMany(PendingAtlases), CbComplete)
        {
            Failed = message => Fail(ExceptionType.MM_ALLFILE_DOWNLOAD_ERROR, message),
        });

    public void DownloadMMHalfAB(int roleId, Action? CbComplete)
    {
        string address = GetMMHalfFileAddress(roleId);
        if (!IsMMHalfAtlasDownload(roleId))
        {
            DownloadOne(address, ExceptionType.MM_HALFFILE_DOWNLOAD_ERROR, CbComplete);
            return;
        }

        IsDownloading = false;
        Log.Warn("MM Half AssetBundle not have {0} to download!", address);
        CbComplete?.Invoke();
    }

    /// <summary>Fetches an outfit's atlas, pending or not.</summary>
    public void DownloadMMFullAB(int roleId, int clothesId, Action? CbComplete) =>
        DownloadOne(GetMMFullFileAddress(roleId, clothesId), ExceptionType.MM_ALLFILE_DOWNLOAD_ERROR, CbComplete);

    private static string RoleAddress(string folder, string? atlas) =>
        $"{FilePath.GuiPath}/atlases/character/{folder}/{atlas?.ToLowerInvariant()}{FileExtension.abd}";

    private IEnumerable<string> PendingHalf(int roleId) =>
        IsMMHalfAtlasDownload(roleId) ? [] : [GetMMHalfFileAddress(roleId)];

    private IEnumerable<string> PendingOutfits(int roleId) =>
        Outfits.Select(outfit => GetMMFullFileAddress(roleId, outfit)).Where(_pending[MMFullkeyWord].Contains);

    private IEnumerable<string> PendingAtlases(int roleId) => PendingHalf(roleId).Concat(PendingOutfits(roleId));

    private void DownloadOne(string address, int errorNo, Action? completed) =>
        Download(new DownloadBatch([address], completed)
        {
            Failed = message => Fail(errorNo, message),
            ShowsProgress = false,
        });
}
