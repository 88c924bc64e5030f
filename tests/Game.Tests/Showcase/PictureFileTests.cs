/*
 * Runs the upload, download and local loading of TextureFileManager against the test server, with
 * a fake codec and a fake album in place of the platform's. The constructor provides the fakes,
 * waits for the config, starts the house and sets the account before a test begins. Run drives the
 * manager's coroutines to their end, and _received collects the pictures handed to callbacks.
 */
namespace Game.Tests.Showcase;

public sealed class PictureFileTests : OnlineTest
{
    private readonly Album _album = new();
    private readonly List<Texture> _received = [];

    public PictureFileTests()
    {
        World.Provide<IImageCodec>(new FakeJpegs());
        World.Provide<IPictureAlbum>(_album);
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        StartHouse();
        // The config must have finished loading before its root is replaced by the test server's
        // address.
        ConfigManager.Instance.GetConfig<ConfigWebApis>().PictureServerRoot = Server.Origin;
        ClientPrefs.LoginAcc = "guest-7";
    }

    private static TextureFileManager Files => TextureFileManager.Instance;

    private string Pictures => Path.Combine(Server.Options.DataFolder, "pictures");

    [Fact]
    public void APictureGoesUpUnderTheUpperCasedAccountAndComesBackAtItsOwnSize()
    {
        Run(Files.UploadPicture(Texture.FromBitmap("mine", new Bitmap(1024, 768))));
        Assert.True(File.Exists(Path.Combine(Pictures, "GUEST-7.jpg")));

        Files.DownloadPlayerIconInLogin();
        RunUntil(() => PlayerData.Instance.iconCache != null);

        // The fake codec decodes to 1024 × 768, so this size shows that a download is not cut
        // square, unlike a picture chosen from the album.
        Assert.Equal((1024, 768), (PlayerData.Instance.iconCache!.Width, PlayerData.Instance.iconCache.Height));
    }

    [Fact]
    public void WithoutAPictureOnTheServerTheIconStaysAsItWas()
    {
        var old = Texture.FromBitmap("old", new Bitmap(2, 2));
        PlayerData.Instance.iconCache = old;

        Run(Files.DownloadFormWeb("nobody", _received.Add));

        Assert.Same(old, PlayerData.Instance.iconCache);
        Assert.Empty(_received);
    }

    /// <summary>
    /// The name is put in upper case and its reserved characters are escaped: a slash becomes %2F,
    /// so the account stays a single segment of the path.
    /// </summary>
    [Theory]
    [InlineData("guest-7", "/patch/temp/GUEST-7.jpg")]
    [InlineData("mei", "/patch/temp/MEI.jpg")]
    [InlineData("../../house", "/patch/temp/..%2F..%2FHOUSE.jpg")]
    [InlineData("a?b#c d", "/patch/temp/A%3FB%23C%20D.jpg")]
    public void TheAccountIsEscapedInTheDownloadAddress(string account, string path) =>
        Assert.Equal(Server.Origin + path, TextureFileManager.DownloadAddressOf(account));

    [Fact]
    public void AChosenPictureArrivesSquareAndOnlyWhenOneWasAskedFor()
    {
        string file = Path.Combine(Server.Options.DataFolder, "chosen.jpg");
        File.WriteAllBytes(file, FakeJpegs.Jpeg);
        Files.Node.SetActive(true);

        // Nothing has been asked for yet, so this picture must be ignored; the short run gives it
        // time to turn up if it were not.
        _album.Raise(file);
        RunFor(0.2);
        Assert.Empty(_received);

        Files.LoadTextureFromLocal(_received.Add);
        Assert.Equal(["picture"], _album.Asked);
        _album.Raise(file);
        RunUntil(() => _received.Count > 0);

        Assert.Equal((512, 512), (_received[0].Width, _received[0].Height));
    }

    [Fact]
    public void ALocalFileThatCannotBeReadIsReported()
    {
        Run(Files.LoadLocalFile(Path.Combine(Server.Options.DataFolder, "missing.jpg"), _received.Add));

        Assert.Empty(_received);
        Assert.Contains(TakeErrors(), message => message.Contains("load local file error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts the coroutine on the manager and steps the game until it is done, so the caller can
    /// check the results at once.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var running = Files.StartRoutine(routine);
        RunUntil(() => running.IsDone);
    }

    /// <summary>Reads any JPEG file as a picture of 1024 × 768.</summary>
    private sealed class FakeJpegs : IImageCodec
    {
        public static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0];

        /// <summary>
        /// Only the first four bytes are looked at; other data gives null, as for a picture that
        /// cannot be decoded.
        /// </summary>
        public Bitmap? Decode(byte[] encoded) => encoded.AsSpan().StartsWith(Jpeg) ? new Bitmap(1024, 768) : null;

        public byte[] EncodePng(Bitmap bitmap) => [];

        public byte[] EncodeJpeg(Bitmap bitmap, int quality) => Jpeg;
    }

    /// <summary>
    /// Choose only notes the request and Raise plays the user's choice. The two are not linked, so
    /// a test can deliver a picture nobody asked for.
    /// </summary>
    private sealed class Album : IPictureAlbum
    {
        public event Action<string>? Chosen;

        public List<string> Asked { get; } = [];

        public void Choose(string purpose) => Asked.Add(purpose);

        public void Raise(string path) => Chosen?.Invoke(path);
    }
}
