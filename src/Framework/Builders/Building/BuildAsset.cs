/*
 * Keeps two maps under the same file names: the addresses a build asks for and the data that has
 * arrived. BuilderBase fills the first before it starts loading, then adds each arrival and
 * assembles the object once the two counts match. The references are given back by Unload, which
 * AssetCtrl calls when it is destroyed and BuilderBase's failure paths reach through
 * UnloadAllFiles.
 */
namespace Game.Core;

/// <summary>The files of one build. Each loaded file holds one reference in the asset manager until it is unloaded.</summary>
public sealed class BuildAsset
{
    private readonly Dictionary<string, AssetUri> _filesToLoad = [];
    private readonly Dictionary<string, AssetData> _filesLoaded = [];

    /// <summary>The pool type of generic builds.</summary>
    public int ResType => 0;

    /// <summary>The pool key of the build.</summary>
    public string ResUid { get; set; } = "";

    public bool HasFileToLoad(string name) => _filesToLoad.ContainsKey(name);

    /// <summary>
    /// A second address under the same name replaces the first, so the count to wait for is that of
    /// distinct names.
    /// </summary>
    public void AddFileToLoad(string name, AssetUri uri) => _filesToLoad[name] = uri;

    public AssetUri? TryGetFileToLoad(string name) => _filesToLoad.GetValueOrDefault(name);

    public AssetUri GetFileToLoad(string name) =>
        TryGetFileToLoad(name) ?? throw new BuildException(BuildExceptionNo.NO_FILE_TO_LOAD, name);

    public int CountFilesToLoad() => _filesToLoad.Count;

    /// <summary>
    /// Reads the dictionary lazily, so adding a file while enumerating would throw;
    /// BuilderBase.LoadAsset takes an array first.
    /// </summary>
    public IEnumerable<KeyValuePair<string, AssetUri>> IterateFilesToLoad() => _filesToLoad.Select(pair => pair);

    public bool HasFileLoaded(string name) => _filesLoaded.ContainsKey(name);

    public bool IsFileLoaded(string name) => HasFileLoaded(name);

    public void AddFileLoaded(string name, AssetData data) => _filesLoaded.Hold(name, data);

    public AssetData? TryGetFileLoaded(string name) => _filesLoaded.GetValueOrDefault(name);

    public AssetData GetFileLoaded(string name) =>
        TryGetFileLoaded(name) ?? throw new BuildException(BuildExceptionNo.NO_FILE_LOADED, name);

    public int CountFilesLoaded() => _filesLoaded.Count;

    public IEnumerable<KeyValuePair<string, AssetData>> IterateFilesLoaded() => _filesLoaded.Select(pair => pair);

    public void UnloadFile(string name) => _filesLoaded.Release(name);

    /// <summary>
    /// Compares counts, not names: with 3 listed and 2 loaded it is false, with nothing listed it
    /// is true.
    /// </summary>
    public bool IsAllFilesLoaded() => _filesLoaded.Count == _filesToLoad.Count;

    public bool IsLoaded() => IsAllFilesLoaded();

    public void UnloadAllFiles() => _filesLoaded.ReleaseAll();

    public void Unload() => UnloadAllFiles();

    /// <summary>The same files, with references of its own.</summary>
    public BuildAsset Clone()
    {
        var copy = new BuildAsset { ResUid = ResUid };
        foreach (var (name, uri) in _filesToLoad)
            copy.AddFileToLoad(name, uri);
        foreach (var (name, data) in _filesLoaded)
            copy.AddFileLoaded(name, data);

        return copy;
    }
}
