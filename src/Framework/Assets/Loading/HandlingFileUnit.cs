using static Game.Core.AssetExceptionNo;

namespace Game.Core;

/// <summary>The work on one real address: its loaders, and the results that it takes out of the last of them.</summary>
internal sealed class HandlingFileUnit(HandlingFileInfo info, LoadFileState state, SharedLoaders shared)
{
    private readonly List<string> _selfLoaders = [];
    private FileLoader? _fileLoader;
    private int _received;
    private double _waitTime;

    public HandlingFileInfo Info { get; } = info;

    public string Address => Info.Address;

    public LoadFileState State { get; set; } = state;

    public float Progress => _fileLoader?.Progress ?? 0;

    /// <summary>Starts on the next address. The loaders of those before it stay held.</summary>
    public void OpenNext(AssetBundleHolder index)
    {
        string address = Info.FileAddresses.DequeueAddress();
        if (State == LoadFileState.DoFileDownload)
        {
            Hold(address, 0, () => FileLoader.LoadHttp(address));
        }
        else if (Info.LoadFromRes)
        {
            Hold(address, 0, () => FileLoader.LoadAsset(address, Info.InAnswerOrder()[0].Type));
        }
        else
        {
            string url = AssetBundlePath.Host + address;
            int version = index.GetAssetBundleInfo(address).Version;
            Hold(url, version, () => FileLoader.LoadFromCache(url, version));
        }

        _received = 0;
        _waitTime = Clock.Real;
    }

    /// <summary>
    /// Starts reading the cached copies of the bundles that the unit has still to open, while it waits for its turn
    /// or for the ones before them: each then costs no wait for the cache when it comes. They are still opened one
    /// after the other. One that is open already is left as it is.
    /// </summary>
    public void ReadAhead(AssetBundleHolder index)
    {
        if (State != LoadFileState.DoLoad || Info.LoadFromRes)
            return;

        ReadAhead(Info.FileAddresses.Pending, index, shared);
    }

    /// <summary>Starts reading the cached copies of these bundles, but for those that are open already.</summary>
    public static void ReadAhead(IEnumerable<string> addresses, AssetBundleHolder index, SharedLoaders shared)
    {
        foreach (string address in addresses)
        {
            string url = AssetBundlePath.Host + address;
            int version = index.GetAssetBundleInfo(address).Version;
            if (!shared.IsOpen($"{url}_{version}"))
                FileLoader.ReadAheadFromCache(url, version);
        }
    }

    /// <summary>Whether the present address has arrived, failed or stalled for too long.</summary>
    public bool HasEnded(out AssetException? error)
    {
        var loader = _fileLoader!;
        if (loader.isDone)
        {
            error = loader.error is { } text
                ? new AssetException(ByState(LOAD_OBJECT_ERROR, DOWNLOAD_ABD_ERROR, DOWNLOAD_FILE_ERROR), Address, text)
                : null;
            return true;
        }

        if (loader.Received != _received)
            (_received, _waitTime) = (loader.Received, Clock.Real);

        error = Clock.Real - _waitTime > AssetDefine.loadingFileMaxTime
            ? new AssetException(ByState(LOAD_OBJECT_TIMEOUT, DOWNLOAD_ABD_TIMEOUT, DOWNLOAD_FILE_TIMEOUT), Address)
            : null;
        return error is not null;
    }

    /// <summary>What a request asked for, out of the loader of the real address; else null and the reason.</summary>
    public object? Take(LoadFile request, out AssetException? error)
    {
        try
        {
            object? result = Take(request, _fileLoader!);
            int missing = request.Kind == LoadFileState.DoFileDownload ? DOWNLOAD_FILE_FAILURE : LOAD_OBJECT_NOT_IN_BUNDLE;
            error = result is null ? new AssetException(missing, request.FileName, request.Type, Address) : null;
            return result;
        }
        catch (InvalidDataException failure)
        {
            error = new AssetException(LOAD_OBJECT_ERROR, Address, failure.Message);
            return null;
        }
    }

    public void ReleaseLoaders()
    {
        _selfLoaders.ForEach(shared.Release);
        _selfLoaders.Clear();
        _fileLoader = null;
    }

    private static object? Take(LoadFile request, FileLoader loader) => request.Kind switch
    {
        LoadFileState.DoLoad => loader.GetObj ?? loader.assetBundle?.Take(request.FileName, request.Type),
        LoadFileState.DoAbdDownload => loader.assetBundle,
        _ when request.Type == typeof(Texture) => Named(loader.Texture, request.FileName),
        _ when request.Type == typeof(string) => loader.Text,
        _ => loader.Bytes,
    };

    private static Texture? Named(Texture? texture, string name)
    {
        texture?.Name = name;
        return texture;
    }

    private void Hold(string address, int version, Func<FileLoader> open)
    {
        string key = $"{address}_{version}";
        _fileLoader = shared.Hold(key, open);
        _selfLoaders.Add(key);
    }

    private int ByState(int load, int preDownload, int fileDownload) => State switch
    {
        LoadFileState.DoAbdDownload => preDownload,
        LoadFileState.DoFileDownload => fileDownload,
        _ => load,
    };
}
