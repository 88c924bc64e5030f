namespace BrimLua;

/// <summary>One request of the download manager, plain or through the bundle cache. One that stalls fails.</summary>
public sealed class DownloadRequest : IDisposable
{
    private readonly WebFetch? _plain;
    private readonly BundleFetch? _cached;
    private (int Received, double At) _lastProgress = (0, Clock.Real);
    private string? _stall;
    private Bundle? _bundle;
    private Texture? _texture;

    private DownloadRequest(string url, WebFetch? plain, BundleFetch? cached) =>
        (Url, _plain, _cached) = (url, plain, cached);

    public string Url { get; }

    public bool IsDone => (_plain?.IsDone ?? _cached!.IsDone) || HasStalled();

    public string? Error => _stall ?? _plain?.Error ?? _cached?.Error;

    public float Progress => _plain?.Progress ?? _cached!.Progress;

    /// <summary>The body of a plain request.</summary>
    public byte[] Bytes => _plain?.Bytes ?? [];

    public string Text => _plain?.Text ?? "";

    /// <summary>The body as a picture; null when it is none.</summary>
    public Texture? Texture => _texture ??= Texture.TryDecode(Url, Bytes);

    /// <summary>The body as an open bundle; null when it is none.</summary>
    public Bundle? Bundle => _bundle ??= _cached?.Bundle ?? BundleFiles.Open(Bytes);

    public static DownloadRequest Plain(string url) => new(url, WebFetch.Get(url), null);

    public static DownloadRequest Cached(string url, int version) => new(url, null, BundleFetch.Cached(url, version));

    /// <summary>Gives the request up, and unloads its bundle with every object that was loaded from it.</summary>
    public void Dispose()
    {
        (_bundle ?? _cached?.Bundle)?.Unload(destroyTaken: true);
        _plain?.Dispose();
        _cached?.Dispose();
    }

    private bool HasStalled()
    {
        int received = _plain?.Received ?? _cached!.Received;
        if (received != _lastProgress.Received)
            _lastProgress = (received, Clock.Real);
        else if (Clock.Real - _lastProgress.At > AssetDefine.loadingFileMaxTime)
            _stall = "The server stopped answering";

        return _stall is not null;
    }
}
