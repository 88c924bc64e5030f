/*
 * Tracks parts by type, clips by name and one optional animation controller, each as an address to
 * load and as the data that arrived. Addresses have to be entered before IsLoaded is asked,
 * because it compares counts of listed and loaded entries and would be true for an asset with
 * nothing listed. Loaded data goes in and out through Hold and Release, which keep the asset
 * manager's references in step with the entries. Clone gives a second owner references of its own,
 * and each owner ends with its own Unload.
 */
namespace Game.Core;

/// <summary>
/// The files of one character: its parts, its clips and its animation controller. Each loaded entry holds one
/// reference in the asset manager until it is unloaded.
/// </summary>
public sealed class CharAsset(CharType type, string name)
{
    private readonly Dictionary<CharPartType, AssetUri> _partsToLoad = [];
    private readonly Dictionary<CharPartType, AssetData> _partsLoaded = [];
    private readonly Dictionary<string, AssetUri> _clipsToLoad = [];
    private readonly Dictionary<string, AssetData> _clipsLoaded = [];
    /// <summary>
    /// Null means that there is no controller to wait for, and IsLoaded then leaves it out.
    /// </summary>
    private AssetUri? _ctrllerToLoad;
    private AssetData? _ctrllerLoaded;

    public CharType CharType { get; } = type;

    public string CharName { get; } = name;

    /// <summary>The pool type of characters.</summary>
    public int ResType => CharBuilder.RES_TYPE;

    public string ResUid { get; set; } = "";

    public bool HasPartToLoad(CharPartType type) => _partsToLoad.ContainsKey(type);

    public bool HasPartLoaded(CharPartType type) => _partsLoaded.ContainsKey(type);

    public bool IsPartLoaded(CharPartType type) => HasPartLoaded(type);

    /// <summary>
    /// One address per part type: a second one replaces the first and leaves the count unchanged.
    /// </summary>
    public void AddPartToLoad(CharPartType type, AssetUri uri) => _partsToLoad[type] = uri;

    public void AddPartLoaded(CharPartType type, AssetData data) => _partsLoaded.Hold(type, data);

    public void UnloadPart(CharPartType type) => _partsLoaded.Release(type);

    /// <summary>
    /// Throws when the type was not listed, whereas GetAnimCtrllerToLoad returns null because a
    /// controller is optional.
    /// </summary>
    public AssetUri GetPartToLoad(CharPartType type) =>
        _partsToLoad.GetValueOrDefault(type) ?? throw new CharException(CharExceptionNo.NO_PART_TO_LOAD, type);

    public AssetData GetPartLoaded(CharPartType type) =>
        _partsLoaded.GetValueOrDefault(type) ?? throw new CharException(CharExceptionNo.NO_PART_LOADED, type);

    /// <summary>
    /// A lazy view of the dictionary; adding a part while enumerating it would throw, so copy it
    /// first if that can happen.
    /// </summary>
    public IEnumerable<KeyValuePair<CharPartType, AssetUri>> IteratePartsToLoad() => _partsToLoad.Select(pair => pair);

    /// <summary>In the order the parts arrived.</summary>
    public IEnumerable<KeyValuePair<CharPartType, AssetData>> IteratePartsLoaded() => _partsLoaded.Select(pair => pair);

    /// <summary>
    /// Only counts are compared, so parts must be loaded under the types they were listed by. With
    /// 4 listed and 3 loaded it is false.
    /// </summary>
    public bool IsAllPartsLoaded() => _partsLoaded.Count == _partsToLoad.Count;

    public void UnloadAllParts() => _partsLoaded.ReleaseAll();

    public bool HasAnimClipToLoad(string name) => _clipsToLoad.ContainsKey(name);

    public bool HasAnimClipLoaded(string name) => _clipsLoaded.ContainsKey(name);

    public bool IsAnimClipLoaded(string name) => HasAnimClipLoaded(name);

    public void AddAnimClipToLoad(string name, AssetUri uri) => _clipsToLoad[name] = uri;

    public void AddAnimClipLoaded(string name, AssetData data) => _clipsLoaded.Hold(name, data);

    public void UnloadAnimClip(string name) => _clipsLoaded.Release(name);

    public AssetUri GetAnimClipToLoad(string name) =>
        _clipsToLoad.GetValueOrDefault(name) ?? throw new CharException(CharExceptionNo.NO_ANIM_CLIP_TO_LOAD, name);

    public AssetData GetAnimClipLoaded(string name) =>
        _clipsLoaded.GetValueOrDefault(name) ?? throw new CharException(CharExceptionNo.NO_ANIM_CLIP_LOADED, name);

    public IEnumerable<KeyValuePair<string, AssetUri>> IterateAnimClipsToLoad() => _clipsToLoad.Select(pair => pair);

    public IEnumerable<KeyValuePair<string, AssetData>> IterateAnimClipsLoaded() => _clipsLoaded.Select(pair => pair);

    public bool IsAllAnimClipsLoaded() => _clipsLoaded.Count == _clipsToLoad.Count;

    public void UnloadAllAnimClips() => _clipsLoaded.ReleaseAll();

    public void SetAnimCtrllerToLoad(AssetUri? uri) => _ctrllerToLoad = uri;

    /// <summary>
    /// The field goes by reference so that HeldAssets can change it together with the reference it
    /// stands for.
    /// </summary>
    public void SetAnimCtrllerLoaded(AssetData data) => HeldAssets.Hold(ref _ctrllerLoaded, data);

    public bool IsAnimCtrllerLoaded() => _ctrllerLoaded != null;

    public void UnloadAnimCtrller() => HeldAssets.Release(ref _ctrllerLoaded);

    public AssetUri? GetAnimCtrllerToLoad() => _ctrllerToLoad;

    public AssetData? GetAnimCtrllerLoaded() => _ctrllerLoaded;

    /// <summary>Every part and clip loaded, and the controller when there is one to load.</summary>
    public bool IsLoaded() => IsAllPartsLoaded() && IsAllAnimClipsLoaded() && (_ctrllerToLoad == null || IsAnimCtrllerLoaded());

    /// <summary>
    /// Lets go of the loaded data only; the addresses to load stay listed.
    /// </summary>
    public void Unload()
    {
        UnloadAllParts();
        UnloadAllAnimClips();
        UnloadAnimCtrller();
    }

    /// <summary>The same files and the same key, with references of its own.</summary>
    public CharAsset Clone()
    {
        // Type and name can only be set through the constructor, while the pool key is assigned
        // afterwards.
        var copy = new CharAsset(CharType, CharName) { ResUid = ResUid };
        foreach (var (type, uri) in _partsToLoad)
            copy.AddPartToLoad(type, uri);
        // Each entry is added through AddPartLoaded instead of sharing the dictionary, so that
        // unloading one asset leaves the other's parts held.
        foreach (var (type, data) in _partsLoaded)
            copy.AddPartLoaded(type, data);
        foreach (var (name, uri) in _clipsToLoad)
            copy.AddAnimClipToLoad(name, uri);
        foreach (var (name, data) in _clipsLoaded)
            copy.AddAnimClipLoaded(name, data);

        // Copied even when null, so that the copy's IsLoaded waits for a controller exactly when
        // this one does.
        copy.SetAnimCtrllerToLoad(_ctrllerToLoad);
        // A clone may be taken before the controller has arrived; the copy then has its address
        // but no data.
        if (_ctrllerLoaded != null)
            copy.SetAnimCtrllerLoaded(_ctrllerLoaded);
        return copy;
    }
}
