namespace Engine;

/// <summary>
/// The request for one bundle, under way from the moment it is made. Poll <see cref="IsDone"/> from the main thread;
/// disk and unpacking work on others. Disposing gives it up, but leaves a bundle that has arrived open.
/// </summary>
public sealed class BundleFetch : IDisposable
{
    private readonly AssetLibrary _library = AssetLibrary.Current;
    private readonly string _url;
    private readonly int? _version;
    private WebFetch? _download;
    private Work? _work;

    private BundleFetch(string url, int? version)
    {
        _url = url;
        _version = version;
        var now = Clock.Wall.UtcDateTime;
        if (version is { } wanted)
            _work = new Work(() => _library.Cache.Load(url, wanted, now));
        else
            _download = WebFetch.Get(url);
    }

    /// <summary>Once true, there is either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
    public bool IsDone
    {
        get
        {
            if (Bundle is null && Error is null)
                Advance();

            return Bundle is not null || Error is not null;
        }
    }

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    public float Progress => Bundle is null ? _download?.Progress ?? 0 : 1;

    /// <inheritdoc cref="WebFetch.Received"/>
    public int Received => _download?.Received ?? 0;

    /// <summary>Takes the cached copy of this version if it is sound, else downloads one and keeps it.</summary>
    public static BundleFetch Cached(string url, int version) => new(url, version);

    public static BundleFetch Uncached(string url) => new(url, null);

    public void Dispose()
    {
        _download?.Dispose();
        if (Bundle is null)
            Error ??= "The request was given up";
    }

    private void Advance()
    {
        if (_work is { IsDone: true })
            FinishWork(_work.Entries);
        else if (_work is null && _download is { IsDone: true })
            FinishDownload(_download);
    }

    private void FinishWork(IReadOnlyList<BundleEntry>? entries)
    {
        _work = null;
        if (entries is not null)
            Bundle = _library.Open(entries);
        else if (_download is null)
            _download = WebFetch.Get(_url);
        else
            Error = $"The bundle is damaged ({_url.Split('?')[0]})";
    }

    private void FinishDownload(WebFetch download)
    {
        Error = download.Error;
        if (Error is not null)
            return;

        var now = Clock.Wall.UtcDateTime;
        _work = new Work(() =>
        {
            var entries = BundleFile.Read(download.Bytes);
            if (entries is not null && _version is { } version)
                _library.Cache.Store(_url, version, download.Bytes, now);

            return entries;
        });
    }

    private sealed class Work
    {
        private volatile bool _isDone;

        public Work(Func<IReadOnlyList<BundleEntry>?> read)
        {
            var flight = InFlight.Begin();
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Journal.Guard(() =>
                {
                    // A large layout takes a frame's worth of parsing; here it takes none of the game's.
                    var entries = read();
                    foreach (var entry in entries ?? [])
                        entry.ParseAhead();
                    Entries = entries;
                });
                _isDone = true;
                flight.Dispose();
            });
        }

        public bool IsDone => _isDone;

        public IReadOnlyList<BundleEntry>? Entries { get; private set; }
    }
}
