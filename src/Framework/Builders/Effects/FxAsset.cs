namespace Game.Core;

/// <summary>The one file of an effect; once loaded it holds one reference in the asset manager until it is unloaded.</summary>
public sealed class FxAsset(string fxName)
{
    private AssetUri? _fxToLoad;
    private AssetData? _fxLoaded;

    public string FxName { get; } = fxName;

    public void SetFxToLoad(AssetUri? uri) => _fxToLoad = uri;

    public AssetUri? GetFxToLoad() => _fxToLoad;

    public void SetFxLoaded(AssetData data)
    {
        UnloadFx();
        AssetsManager.Instance.IncreaseAssetRefCount(data);
        _fxLoaded = data;
    }

    public AssetData? GetFxLoaded() => _fxLoaded;

    public bool IsFxLoaded() => _fxLoaded != null;

    public bool IsLoaded() => IsFxLoaded();

    public void UnloadFx()
    {
        if (_fxLoaded != null)
            AssetsManager.Instance.DecreaseAssetRefCount(_fxLoaded);
        _fxLoaded = null;
    }

    public void Unload() => UnloadFx();

    /// <summary>The same file, with a reference of its own.</summary>
    public FxAsset Clone()
    {
        var copy = new FxAsset(FxName);
        copy.SetFxToLoad(_fxToLoad);
        if (_fxLoaded != null)
            copy.SetFxLoaded(_fxLoaded);
        return copy;
    }
}
