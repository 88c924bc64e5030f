namespace Engine;

/// <summary>
/// The request for one bundle, under way from the moment it is made. Poll <see cref="IsDone"/> from the main thread.
/// A small cached bundle is read at once, as most are; otherwise the cache, the download, the unpacking and the
/// keeping run on other threads, one after the other without waiting for a frame between them. Disposing gives it up,
/// but leaves a bundle that has arrived open.
/// </summary>
public sealed class BundleFetch : IDisposable
{
    private readonly AssetLibrary _library = AssetLibrary.Current;
    private readonly string _url;
    private readonly int? _version;
    private volatile WebFetch? _download;
    private volatile bool _isGivenUp;
    private volatile bool _hasEnded;
    private IReadOnlyList<BundleEntry>? _entries;
    private string? _failure;

    private BundleFetch(string url, int? version)
    {
        _url = url;
        _version = version;
        var now = Clock.Wall.UtcDateTime;
        var ahead = version is null ? null : _library.TakeAhead(url);
        // Done, so this does not block.
        if (ahead is { IsCompletedSuccessfully: true } && ahead.GetAwaiter().GetResult() is { } read)
        {
            _entries = read;
            _hasEnded = true;
            return;
        }

        // A bundle that holds layouts is left to another thread even when it is small: parsing a large one would take
        // a frame's worth of the main thread.
        if (ahead is null && version is { } wanted
            && Read(() => _library.Cache.LoadSmall(url, wanted, now)) is { } small
            && !small.Any(entry => entry.Format?.IsParsedAhead == true))
        {
            _entries = ParsedBeside(small);
            _hasEnded = true;
            return;
        }

        var transport = Device.Shared<WebTransport>();
        var flight = InFlight.Begin();
        _ = Task.Run(() => Fetch(transport, now, flight, ahead));
    }

    /// <summary>Once true, there is either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
    public bool IsDone
    {
        get
        {
            if (Bundle is null && Error is null && _hasEnded)
                Finish();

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

    /// <summary>
    /// Starts reading and unpacking the cached copy of this version on another thread, for the fetch of it that is to
    /// come: that fetch then costs the main thread no wait. A bundle that is not cached is left to its fetch.
    /// </summary>
    public static void ReadAhead(string url, int version)
    {
        var library = AssetLibrary.Current;
        if (library.IsAhead(url))
            return;

        var now = Clock.Wall.UtcDateTime;
        library.KeepAhead(url, () =>
        {
            var flight = InFlight.Begin();
            return Task.Run(() =>
            {
                using (flight)
                    return Read(() => library.Cache.Load(url, version, now)) is { } cached ? ParsedAhead(cached) : null;
            });
        });
    }

    public void Dispose()
    {
        _isGivenUp = true;
        _download?.Dispose();
        if (Bundle is null)
            Error ??= "The request was given up";
    }

    // Opening belongs to the main thread, as the library's other work does.
    private void Finish()
    {
        if (_entries is { } entries)
            Bundle = _library.Open(entries);
        else
            Error = _failure ?? Damaged;
    }

    private string Damaged => $"The bundle is damaged ({_url.Split('?')[0]})";

    private async Task Fetch(
        WebTransport transport, DateTime now, InFlight flight, Task<IReadOnlyList<BundleEntry>?>? ahead)
    {
        try
        {
            if (ahead is not null && await ahead is { } read)
            {
                _entries = read;
                return;
            }

            if (ahead is null && _version is { } wanted
                && Read(() => _library.Cache.Load(_url, wanted, now)) is { } cached)
            {
                _entries = ParsedAhead(cached);
                return;
            }

            if (_isGivenUp)
                return;

            var download = WebFetch.Get(transport, _url);
            _download = download;
            if (_isGivenUp)
                download.Dispose();

            await download.Finished;
            if (download.Error is { } error)
            {
                _failure = error;
                return;
            }

            var entries = Read(() => BundleFile.Read(download.Bytes));
            if (entries is not null && _version is { } version)
                BundleFile.From(_library.Cache.Store(_url, version, download.Bytes, now), entries);
            _entries = entries is null ? null : ParsedAhead(entries);
        }
        catch (Exception failure)
        {
            Journal.Exception(failure);
        }
        finally
        {
            _hasEnded = true;
            flight.Dispose();
        }
    }

    // A bundle that cannot be read counts as absent: from the cache it is fetched again, from the host it is damaged.
    private static IReadOnlyList<BundleEntry>? Read(Func<IReadOnlyList<BundleEntry>?> read)
    {
        IReadOnlyList<BundleEntry>? entries = null;
        Journal.Guard(() => entries = read());
        return entries;
    }

    // Side by side: the system panels' 23 layouts took one thread 26-66 ms (load 14-55), which the panels waited for.
    private static IReadOnlyList<BundleEntry> ParsedAhead(IReadOnlyList<BundleEntry> entries)
    {
        Parallel.ForEach(entries.Where(entry => entry.Format?.IsParsedAhead == true), entry => entry.ParseAhead());
        return ParsedBeside(entries);
    }

    private static IReadOnlyList<BundleEntry> ParsedBeside(IReadOnlyList<BundleEntry> entries)
    {
        foreach (var entry in entries.Where(entry => entry.Format?.ParsesBeside == true))
            entry.ParseBeside();
        return entries;
    }
}
