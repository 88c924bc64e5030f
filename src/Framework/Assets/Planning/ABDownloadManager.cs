/*
 * Runs batches of bundle downloads and keeps a record of the version at which each address was
 * fetched. Download requests every address of a batch, and each answer reaches OnAnswer, which
 * updates the record and the pending lists and completes the batch on the last one. The record is
 * read from ClientPrefs on creation and written back when a batch completes.
 */
namespace Game.Project.Manager;

/// <summary>
/// Plans which bundles are fetched ahead of their use, so that a screen opens without waiting, and remembers across
/// runs which versions it has fetched.
/// </summary>
public sealed partial class ABDownloadManager : SingletonBase<ABDownloadManager>
{
    private Dictionary<string, int> _downlaodDic = [];

    /// <summary>Whether a scene's bundles or companions' atlases are being fetched.</summary>
    public bool IsDownloading { get; private set; }

    protected override void OnCreate() => ReadStoredVersions();

    private static int IndexVersion(string address) => AssetsAgent.Instance.GetAssetBundleInfo(address).Version;

    private static void ShowProgress(float progress) =>
        SceneGlobal.GetInstance()?.PanelLoadingBar?.UpdateProgressBar(progress);

    private static void ShowDoneIfLoading()
    {
        if (SceneGlobal.GetInstance()?.PanelLoadingBar is { IsActive: true })
            ShowProgress(1);
    }

    private static void Fail(int errorNo, string message) => SceneGlobal.Instance.ErrorHandle(errorNo, message);

    /// <summary>
    /// The versions must be equal: with 5 recorded, an index at 6 or at 4 both mean fetching again.
    /// </summary>
    private bool IsStored(string address) =>
        _downlaodDic.TryGetValue(address, out int version) && version == IndexVersion(address);

    // A damaged record only costs fetching the bundles again, mostly from the cache.
    private void ReadStoredVersions() =>
        _downlaodDic = Json.TryParseObject(ClientPrefs.DownLoadData, out var stored)
            ? stored.ToDictionary(member => member.Key, member => member.Value.ToInt())
            : [];

    private void WriteStoredVersions()
    {
        var stored = new JsonObject();
        foreach (var (address, version) in _downlaodDic)
            stored[address] = version;

        ClientPrefs.DownLoadData = Json.Write(stored);
    }

    private void Download(DownloadBatch batch)
    {
        if (batch.Addresses.Count == 0)
        {
            ShowProgress(1);
            batch.Completed?.Invoke();
            return;
        }

        // Or-ing leaves the flag set when a batch that does not set it starts during one that
        // does.
        IsDownloading |= batch.SetsIsDownloading;
        foreach (string address in batch.Addresses)
            AssetsAgent.Instance.DownloadObjectRequest(address, (_, error, _) => OnAnswer(batch, address, error));
    }

    private void OnAnswer(DownloadBatch batch, string address, AssetException? error)
    {
        if (IsDestroyed)
            return;

        if (error is null)
        {
            _downlaodDic[address] = IndexVersion(address);
        }
        else if (batch.Failed is { } failed)
        {
            // Leaving before the count keeps Answered below the total, so versions this batch did
            // fetch stay in memory until another batch writes them.
            failed(error.Message);
            return;
        }

        // Without a Failed handler an errored address also gets here: it counts as answered, but
        // its recorded version is unchanged.
        PendingListOf(address).Remove(address);
        batch.Answered++;
        if (batch.ShowsProgress)
            ShowProgress((float)batch.Answered / batch.Addresses.Count);

        if (batch.Answered < batch.Addresses.Count)
            return;

        // Written before Completed runs, as a callback that calls ReadStoredVersions replaces the
        // dictionary with what ClientPrefs holds.
        WriteStoredVersions();
        batch.Completed?.Invoke();
        if (batch.SetsIsDownloading)
            IsDownloading = false;
    }
}
