namespace Game.Core;

/// <summary>One configuration asset: where it is and, once it has loaded, a counted reference to it.</summary>
public sealed class ConfigAsset(string configName)
{
    private AssetUri _configToLoad = new(FilePath.ConfPath, configName, typeof(DataAsset));
    private AssetData? _configLoaded;

    public string ConfigName => configName;

    public bool IsConfigLoaded => _configLoaded != null;

    public bool IsLoaded => IsConfigLoaded;

    public AssetUri GetConfigToLoad() => _configToLoad;

    public void SetConfigToLoad(AssetUri uri) => _configToLoad = uri;

    public AssetData? GetConfigLoaded() => _configLoaded;

    public void SetConfigLoaded(AssetData data) => HeldAssets.Hold(ref _configLoaded, data);

    public void UnloadConfig() => HeldAssets.Release(ref _configLoaded);

    public void Unload() => UnloadConfig();

    /// <summary>A record of the same asset that holds a reference of its own.</summary>
    public ConfigAsset Clone()
    {
        var copy = new ConfigAsset(configName) { _configToLoad = _configToLoad };
        if (_configLoaded != null)
            copy.SetConfigLoaded(_configLoaded);

        return copy;
    }
}
