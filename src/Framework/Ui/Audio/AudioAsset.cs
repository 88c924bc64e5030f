/*
 * Keeps two maps under the clip names: the addresses that a build asks for, and the assets that
 * have arrived. AudioBuilder fills the first map completely before it requests anything, then adds
 * each arrival to the second until the counts agree. AudioCtrl plays from the second map and
 * releases it when it is destroyed.
 */
namespace Game.Core;

/// <summary>The clips of one controller. Each loaded clip holds one reference in the asset manager.</summary>
public sealed class AudioAsset(AudioType type)
{
    private readonly Dictionary<string, AssetUri> _clipsToLoad = [];
    private readonly Dictionary<string, AssetData> _clipsLoaded = [];

    public AudioType AudioType { get; set; } = type;

    public bool HasClipToLoad(string name) => _clipsToLoad.ContainsKey(name);

    public bool HasClipLoaded(string name) => _clipsLoaded.ContainsKey(name);

    public bool IsClipLoaded(string name) => HasClipLoaded(name);

    public void AddClipToLoad(string name, AssetUri uri) => _clipsToLoad[name] = uri;

    public void AddClipLoaded(string name, AssetData data) => _clipsLoaded.Hold(name, data);

    /// <summary>
    /// The name stays among the clips to load, so an asset that was complete no longer counts as
    /// loaded after this.
    /// </summary>
    public void UnloadClip(string name) => _clipsLoaded.Release(name);

    public AssetUri GetClipToLoad(string name) =>
        TryGetClipToLoad(name) ?? throw new AudioException(AudioExceptionNo.NO_CLIP_TO_LOAD, name);

    public AssetUri? TryGetClipToLoad(string name) => _clipsToLoad.GetValueOrDefault(name);

    public AssetData GetClipLoaded(string name) =>
        TryGetClipLoaded(name) ?? throw new AudioException(AudioExceptionNo.NO_CLIP_LOADED, name);

    public AssetData? TryGetClipLoaded(string name) => _clipsLoaded.GetValueOrDefault(name);

    public int CountClipsToLoad() => _clipsToLoad.Count;

    public int CountClipsLoaded() => _clipsLoaded.Count;

    /// <summary>
    /// A live view that cannot be cast back to the dictionary; adding a new name during the
    /// iteration makes it throw.
    /// </summary>
    public IEnumerable<KeyValuePair<string, AssetUri>> IterateClipsToLoad() => _clipsToLoad.Select(pair => pair);

    public IEnumerable<KeyValuePair<string, AssetData>> IterateClipsLoaded() => _clipsLoaded.Select(pair => pair);

    /// <summary>
    /// Compares counts, not names, which works as long as clips are added under names that were
    /// listed before. With nothing listed and nothing loaded it is true.
    /// </summary>
    public bool IsAllClipsLoaded() => _clipsToLoad.Count == _clipsLoaded.Count;

    public bool IsLoaded() => IsAllClipsLoaded();

    public void UnloadAllClips() => _clipsLoaded.ReleaseAll();

    public void Unload() => UnloadAllClips();

    /// <summary>The same clips, with references of its own.</summary>
    public AudioAsset Clone()
    {
        var copy = new AudioAsset(AudioType);
        foreach (var (name, uri) in _clipsToLoad)
            copy.AddClipToLoad(name, uri);
        // Going through AddClipLoaded gives the copy its own hold on each clip, so either asset
        // can be unloaded without taking clips from the other.
        foreach (var (name, data) in _clipsLoaded)
            copy.AddClipLoaded(name, data);

        return copy;
    }
}
