/*
 * Maps each download's name to a COneStream and searches those streams for assets. DoKeepOne takes
 * a request over, and the loading methods walk SearchOrder until one stream yields an asset, which
 * also ties the owner to that stream. OnAfterChangeSceneRefreshAll releases the streams with no
 * owner left, while DoClearAll, which also runs on destruction, releases them all.
 */
namespace BrimLua;

/// <summary>Keeps downloaded bundles for loading objects by name, until a scene load finds all their owners gone.</summary>
public sealed class CStreamManager : Component, IHttpKeeper
{
    private readonly OrderedDictionary<string, COneStream> mtStreamMap = [];

    public void DoKeepOne(string strInputName, DownloadRequest request)
    {
        if (mtStreamMap.TryGetValue(strInputName, out var older))
        {
            BLUA.LogWarning($"{strInputName}下載需求檔名重複(但下載檔不同)!");
            // The older stream is released before its key passes to the new one, since the map
            // could no longer reach it afterwards.
            older.Release();
        }

        mtStreamMap[strInputName] = COneStream.Create(request)!;
    }

    /// <summary>Asks the named bundle first, then all of them, then all of them for the bare file name.</summary>
    public Asset? LoadTObjInStream(string? objectName, Type? type, EngineObject? owner, string? bundleName)
    {
        try
        {
            // The query is lazy: streams after the first hit are not asked and gain no owner, and
            // an InvalidDataException from a bundle surfaces inside this try.
            return SearchOrder(objectName, bundleName)
                .Select(place => place.Stream.LoadTObject(place.Name, owner, type))
                .FirstOrDefault(asset => asset != null);
        }
        catch (InvalidDataException failure)
        {
            BLUA.LogError(this, failure);
            return null;
        }
    }

    public T? LoadTObjInStream<T>(string? objectName, EngineObject? owner, string? bundleName)
        where T : Asset => (T?)LoadTObjInStream(objectName, typeof(T), owner, bundleName);

    public bool FindTObjInStream(string? objectName) =>
        SearchOrder(objectName, bundleName: null).Any(place => place.Stream.Contains(place.Name));

    public Bundle? GetDownloadedBundle(string? strInputName, EngineObject? owner) =>
        mtStreamMap.GetValueOrDefault(strInputName ?? "")?.GetBundle(owner);

    public AudioClip? GetAudioClip(string name, EngineObject? owner) => LoadTObjInStream<AudioClip>(name, owner, null);

    public Texture? GetTexture(string name, EngineObject? owner) => LoadTObjInStream<Texture>(name, owner, null);

    public Template? GetTemplateObj(string name, EngineObject? owner) => LoadTObjInStream<Template>(name, owner, null);

    public void OnAfterChangeSceneRefreshAll()
    {
        int freed = DoRefreshAlive();
        if (BLUA.IsDeveLogDownload)
            BLUA.Log($"本次換場 清除了{freed}個Http物件");
    }

    public void DoClearAll()
    {
        foreach (var stream in mtStreamMap.Values)
            stream.Release();

        mtStreamMap.Clear();
    }

    protected override void OnDestroy() => DoClearAll();

    private int DoRefreshAlive()
    {
        // ToList finishes the walk before the loop removes entries. A stream that never recorded
        // an owner counts as unused too.
        var unused = mtStreamMap.Where(entry => entry.Value.RefreshAliveBase()).ToList();
        foreach (var (name, stream) in unused)
        {
            mtStreamMap.Remove(name);
            stream.Release();
        }

        return unused.Count;
    }

    private IEnumerable<(COneStream Stream, string Name)> SearchOrder(string? objectName, string? bundleName)
    {
        if (string.IsNullOrEmpty(objectName))
            yield break;

        // Without a bundle name the object name serves as the key, so "ui/Shop" first asks the
        // stream kept as "ui/Shop".
        if (mtStreamMap.TryGetValue(string.IsNullOrEmpty(bundleName) ? objectName : bundleName, out var named))
            yield return (named, objectName);

        // Next, each stream is asked for "ui/Shop", and after that for "Shop"; Distinct spares a
        // name that is already bare the second pass.
        foreach (string name in new[] { objectName, Path.GetFileNameWithoutExtension(objectName) }.Distinct())
        {
            foreach (var stream in mtStreamMap.Values)
                yield return (stream, name);
        }
    }
}
