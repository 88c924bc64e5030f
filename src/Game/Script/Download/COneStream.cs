/*
 * Ties a downloaded bundle's request to the owners that took something from it, so a caller can
 * tell when nothing uses the bundle any more. LoadTObject and GetBundle record the owner only when
 * they have something to give, and RefreshAliveBase drops the destroyed owners and reports whether
 * the list is empty. DoFreeHttp disposes the request and clears it, after which every lookup finds
 * nothing.
 */
namespace BrimLua;

/// <summary>A downloaded bundle, and the owners that have loaded something from it.</summary>
public sealed class COneStream : CBaseSmallObj
{
    private readonly List<EngineObject> _aliveBases = [];
    private DownloadRequest? _request;

    private COneStream(DownloadRequest request) => _request = request;

    public static COneStream? Create(DownloadRequest? request) => request is null ? null : new COneStream(request);

    public void AddAliveBase(EngineObject? owner)
    {
        if (owner != null && !_aliveBases.Contains(owner))
            _aliveBases.Add(owner);
    }

    /// <summary>Forgets the owners that have been destroyed, and tells whether none is left.</summary>
    public bool RefreshAliveBase()
    {
        // Only non-null owners are added, so this test relies on == giving true for a destroyed
        // engine object; a plain reference check would remove nothing. A stream that nobody has
        // loaded from yet also counts as having none left.
        _aliveBases.RemoveAll(owner => owner == null);
        return _aliveBases.Count == 0;
    }

    public bool Contains(string objectName) =>
        _request?.Bundle?.Paths.Any(path => Path.GetFileNameWithoutExtension(path) == objectName) ?? false;

    public Asset? LoadTObject(string objectName, EngineObject? owner, Type? type)
    {
        var asset = _request?.Bundle?.Take(objectName, type);
        if (asset != null)
            AddAliveBase(owner);

        return asset;
    }

    public Bundle? GetBundle(EngineObject? owner)
    {
        var bundle = _request?.Bundle;
        if (bundle is not null)
            AddAliveBase(owner);

        return bundle;
    }

    public void DoFreeHttp()
    {
        _request?.Dispose();
        _request = null;
    }

    protected override void OnDestroy() => DoFreeHttp();
}
