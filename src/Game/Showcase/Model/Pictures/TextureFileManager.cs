namespace Game.Project.Manager;

/// <summary>
/// The player's own picture as a file: chosen from the device's pictures, loaded from a local file, fetched from the
/// picture server by account name, and sent there. Chosen and local pictures arrive at 512 × 512; downloaded ones keep
/// their size.
/// </summary>
public sealed class TextureFileManager : SingletonBase<TextureFileManager>
{
    public const int PictureSide = 512;
    public const string ChoicePurpose = "picture";
    public const string UploadField = "file";
    private const string FileExtension = ".jpg";
    private const string JpegMediaType = "image/jpeg";

    private CbLoadTextureFinish? cb;
    private IPictureAlbum? _album;
    private bool _playerIconAsked;

    /// <summary>The picture file of an account: its text in upper case, then ".jpg".</summary>
    public static string FileNameOf(string account) => account.ToUpperInvariant() + FileExtension;

    /// <summary>Where the picture of an account is fetched from; the account is escaped, whatever it holds.</summary>
    public static string DownloadAddressOf(string account) =>
        PictureServer.Root + PictureServer.DownloadPath + Uri.EscapeDataString(FileNameOf(account));

    /// <summary>
    /// Lets the player choose a picture from the device's own; the choice goes to <paramref name="cb"/>.
    /// </summary>
    public void LoadTextureFromLocal(CbLoadTextureFinish cb)
    {
        this.cb = cb;
        if (Device.Find<IPictureAlbum>() is { } album)
            album.Choose(ChoicePurpose);
        else
            Log.Warn("No picture album on this device.");
    }

    /// <summary>Loads a picture file and hands it, resized, to <paramref name="cb"/>.</summary>
    public IEnumerator LoadLocalFile(string fileName, CbLoadTextureFinish cb)
    {
        var reading = ReadPicture(fileName);
        yield return Wait.Until(() => reading.IsCompleted);
        if (reading.GetAwaiter().GetResult() is not { } bitmap)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "load local file error");
            yield break;
        }

        cb(Texture.FromBitmap(fileName, bitmap));
    }

    /// <summary>Fetches the picture of an account from the picture server; nothing reaches <paramref name="cb"/> when
    /// there is none.</summary>
    public IEnumerator DownloadFormWeb(string fileName, CbLoadTextureFinish cb)
    {
        if (PictureServer.Root.Length == 0)
        {
            Log.Debug("No Picture !!");
            yield break;
        }

        using var fetch = WebFetch.Get(DownloadAddressOf(fileName));
        yield return fetch;
        if (fetch.Error == null && Texture.TryDecode(FileNameOf(fileName), fetch.Bytes) is { } texture)
        {
            cb(texture);
            Log.Debug("Download Finish !!");
            yield break;
        }

        Log.Debug("No Picture !!");
    }

    /// <summary>Sends a picture to the picture server under the signed-in account's file name.</summary>
    public IEnumerator UploadPicture(Texture targetTexture)
    {
        if (targetTexture.ReadPixels() is not { } pixels)
        {
            Log.Warn("Only a picture whose pixels are at hand can be sent: {0}", targetTexture.Name);
            yield break;
        }

        byte[] jpeg = Device.Get<IImageCodec>().EncodeJpeg(pixels);
        string address = PictureServer.Root + PictureServer.UploadPath;
        Log.Debug("Upload {0}", address);
        using var fetch = WebFetch.PostFile(
            address, UploadField, FileNameOf(ClientPrefs.LoginAcc ?? ""), jpeg, JpegMediaType);
        yield return fetch;
        if (fetch.Error != null)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", fetch.Error);
            yield break;
        }

        Log.Debug("{0}", fetch.Text);
        Log.Debug("Upload Finish !!");
    }

    /// <summary>Fetches the signed-in account's picture into <see cref="PlayerData.iconCache"/>.</summary>
    public void DownloadPlayerIconInLogin() =>
        StartRoutine(DownloadFormWeb(ClientPrefs.LoginAcc ?? "", DownloadPlayerIconFinish));

    /// <summary>Fetches the player's picture the first time a screen asks for it in a session.</summary>
    public void DownloadPlayerIconOnce()
    {
        if (_playerIconAsked)
            return;

        _playerIconAsked = true;
        DownloadPlayerIconInLogin();
    }

    public void DownloadPlayerIconFinish(Texture? loadTexture)
    {
        if (loadTexture != null)
            PlayerData.Instance.iconCache = loadTexture;
    }

    protected override void OnEnable()
    {
        _album = Device.Find<IPictureAlbum>();
        if (_album != null)
            _album.Chosen += imageLoaded;
    }

    protected override void OnDisable()
    {
        if (_album != null)
            _album.Chosen -= imageLoaded;

        _album = null;
    }

    // The file is read and decoded away from the frames; the picture reaches the caller square, as a profile shows it.
    private static Task<Bitmap?> ReadPicture(string path)
    {
        var codec = Device.Get<IImageCodec>();
        var flight = InFlight.Begin();
        return Task.Run(() =>
        {
            try
            {
                return codec.Decode(File.ReadAllBytes(path))?.Resized(PictureSide, PictureSide);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return null;
            }
            finally
            {
                flight.Dispose();
            }
        });
    }

    // A choice that nobody asked for is dropped.
    private void imageLoaded(string imagePath)
    {
        if (cb is { } chosen)
            StartRoutine(LoadLocalFile(imagePath, texture => chosen(texture)));
    }
}
