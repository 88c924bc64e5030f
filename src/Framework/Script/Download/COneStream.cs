/*
 * Ties one request's bundle to the objects that depend on it. A load or bundle fetch that succeeds
 * records its owner, and RefreshAliveBase later prunes that list and reports when it is empty, at
 * which point CStreamManager releases the stream. Destruction disposes the request, and the bundle
 * goes with it.
 */
namespace BrimLua;

/// <summary>A downloaded bundle, and the owners that have loaded something from it.</summary>
public sealed class COneStream : CBaseSmallObj
{
    private readonly List<EngineObject> mtAliveBasis = [];
    private DownloadRequest? FMainHttp;

    private COneStream(DownloadRequest request) => FMainHttp = request;

    public static COneStream? Create(DownloadRequest? request) => request is null ? null : new COneStream(request);

    public void AddAliveBase(EngineObject? owner)
    {
        if (owner != null && !mtAliveBasis.Contains(owner))
            mtAliveBasis.Add(owner);
    }

    /// <summary>Forgets the owners that have been destroyed, and tells whether none is left.</summary>
    public bool RefreshAliveBase()
    {
        // Null owners are not added, so a match here is an EngineObject that compares equal to
        // null after its destruction.
        mtAliveBasis.RemoveAll(owner => owner == null);
        return mtAliveBasis.Count == 0;
    }

    public bool Contains(string objectName) =>
        FMainHttp?.Bundle?.Paths.Any(path => Path.GetFileNameWithoutExtension(path) == objectName) ?? false;

    public Asset? LoadTObject(string objectName, EngineObject? owner, Type? type)
    {
        var asset = FMainHttp?.Bundle?.Take(objectName, type);
        if (asset != null)
            AddAliveBase(owner);

        return asset;
    }

    public Bundle? GetBundle(EngineObject? owner)
    {
        var bundle = FMainHttp?.Bundle;
        if (bundle is not null)
            AddAliveBase(owner);

        return bundle;
    }

    public void DoFreeHttp()
    {
        // Once the field is cleared, a second call does nothing and later lookups find nothing.
        FMainHttp?.Dispose();
        FMainHttp = null;
    }

    protected override void OnDestroy() => DoFreeHttp();
}
