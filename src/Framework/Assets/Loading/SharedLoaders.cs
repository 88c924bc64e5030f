namespace Game.Core;

/// <summary>The open loaders. What several units need at once is requested once, and open until the last lets go.</summary>
internal sealed class SharedLoaders
{
    private readonly Dictionary<string, FileLoader> _dependencyLoaders = [];
    private readonly Dictionary<string, int> _dependencyLoaderCount = [];

    public bool IsOpen(string key) => _dependencyLoaders.ContainsKey(key);

    public FileLoader Hold(string key, Func<FileLoader> open)
    {
        if (!_dependencyLoaders.TryGetValue(key, out var loader))
            _dependencyLoaders[key] = loader = open();

        _dependencyLoaderCount[key] = _dependencyLoaderCount.GetValueOrDefault(key) + 1;
        return loader;
    }

    public void Release(string key)
    {
        if (--_dependencyLoaderCount[key] > 0)
            return;

        _dependencyLoaderCount.Remove(key);
        _dependencyLoaders.Remove(key, out var loader);
        loader!.Unload(unloadAll: false);
    }
}
