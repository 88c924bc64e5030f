namespace Game.Core;

/// <summary>Loads the built-in configuration assets as one set and hands each out by its class.</summary>
public sealed class ConfigManager : SingletonBase<ConfigManager>
{
    private Dictionary<Type, ConfigAsset> _configAssets = [];
    private LoadingHandle? _handle;

    public bool IsLoading => _handle != null;

    /// <summary>Why the last load failed, which left the set before it in place; null after a success.</summary>
    public ExceptionBase? Error { get; private set; }

    /// <summary>Starts a load, unless one is under way. Poll <see cref="IsLoading"/> for its end.</summary>
    public void LoadAllConfigs()
    {
        if (IsLoading)
            return;

        var handle = _handle = new LoadingHandle();
        foreach (var config in handle.ConfigAssets)
        {
            AssetsManager.Instance.GetObject(
                config.GetConfigToLoad(),
                (data, error, _) => OnDelivered(handle, config, data, error));
        }
    }

    /// <exception cref="KeyNotFoundException">No loaded asset has this class.</exception>
    public T GetConfig<T>()
        where T : DataAsset => (T)ContentOf(_configAssets[typeof(T)]);

    /// <summary>The asset by its class's full name, for the scripts.</summary>
    public DataAsset GetConfig(string className) =>
        ContentOf(_configAssets.First(pair => pair.Key.FullName == className).Value);

    /// <summary>The asset, or null while the configuration has not loaded.</summary>
    public T? FindConfig<T>()
        where T : DataAsset => _configAssets.ContainsKey(typeof(T)) ? GetConfig<T>() : null;

    protected override void OnDestroy()
    {
        if (GameRuntime.IsShuttingDown)
            return;

        Release(_configAssets.Values);
        _configAssets = [];
    }

    private static DataAsset ContentOf(ConfigAsset config) => (DataAsset)config.GetConfigLoaded()!.Asset!;

    private static void Release(IEnumerable<ConfigAsset> configs)
    {
        foreach (var config in configs)
            config.UnloadConfig();
    }

    private void OnDelivered(LoadingHandle handle, ConfigAsset config, AssetData? data, ExceptionBase? error)
    {
        if (handle.Interrupted)
            return;

        if (error != null || data == null)
        {
            Abandon(handle, error?.Message);
            return;
        }

        config.SetConfigLoaded(data);
        if (handle.ConfigAssets.All(each => each.IsConfigLoaded))
            Complete(handle);
    }

    private void Complete(LoadingHandle handle)
    {
        try
        {
            var loaded = handle.ConfigAssets.ToDictionary(config => ContentOf(config).GetType());
            Release(_configAssets.Values);
            _configAssets = loaded;
            _handle = null;
            Error = null;
        }
        catch (ArgumentException twoOfOneClass)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Failed to invoke user callback: {0}", twoOfOneClass);
            Abandon(handle, twoOfOneClass.Message);
        }
    }

    private void Abandon(LoadingHandle handle, string? reason)
    {
        handle.Interrupted = true;
        Release(handle.ConfigAssets);
        _handle = null;
        Error = new ConfigException(ConfigExceptionNo.INTERNAL_ASSET_ERROR, reason);
    }

    /// <summary>One load of the whole set.</summary>
    private sealed class LoadingHandle
    {
        public ConfigAsset[] ConfigAssets { get; } = [.. ConfigNameDefine.All.Select(name => new ConfigAsset(name))];

        /// <summary>Set by the first failure; what arrives after it is dropped.</summary>
        public bool Interrupted { get; set; }
    }
}
