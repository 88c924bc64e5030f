namespace Game.Project.Manager;

// The bundles that are still to be fetched, by a keyword in their address.
public sealed partial class ABDownloadManager
{
    public const string BgmKeyWord = "bgm";
    public const string SoundKeyWord = "sound";
    public const string VoiceKeyWord = "voice";
    public const string DesignKeyWord = "design";
    public const string AdKeyWord = "ad";
    public const string MMHalfKeyWord = "half";
    public const string MMFullkeyWord = "full";
    public const string MMInGameKeyWord = "ingame";

    // Every address contains it, so it takes what is left.
    private const string OtherKeyWord = "";

    // An address belongs to the first of these that it contains anywhere: "loading" counts as an advert.
    private static readonly string[] KeyWords =
    [
        BgmKeyWord, SoundKeyWord, VoiceKeyWord, DesignKeyWord, AdKeyWord,
        MMHalfKeyWord, MMFullkeyWord, MMInGameKeyWord, OtherKeyWord,
    ];

    private static readonly string[] FirstLoginKeyWords =
        [DesignKeyWord, AdKeyWord, BgmKeyWord, SoundKeyWord, VoiceKeyWord, OtherKeyWord];

    private readonly Dictionary<string, List<string>> _pending =
        KeyWords.ToDictionary(word => word, _ => new List<string>());

    /// <summary>Notes as pending every bundle that has not been fetched at its present version.</summary>
    public void AssetBundleSort()
    {
        ReadStoredVersions();
        foreach (string address in AssetsAgent.Instance.GetAllDownloadObjectAddress())
        {
            var pending = PendingListOf(address);
            if (!IsStored(address) && !pending.Contains(address))
                pending.Add(address);
        }
    }

    /// <summary>Fetches all that is pending but the companions' atlases.</summary>
    public void DownloadFirstLoginAB(Action? CbComplete) =>
        Download(new DownloadBatch(FirstLoginKeyWords.SelectMany(word => _pending[word]), CbComplete)
        {
            Failed = message => Fail(ExceptionType.FIRST_FILE_DOWNLOAD_ERROR, message),
            SetsIsDownloading = false,
        });

    private List<string> PendingListOf(string address) => _pending[KeyWords.First(address.Contains)];
}
