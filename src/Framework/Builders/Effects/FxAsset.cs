namespace Game.Core;

/// <summary>The one file of an effect; once loaded it holds one reference in the asset manager until it is unloaded.</summary>
public sealed class FxAsset(string fxName)
{
    private AssetUri? _fxToLoad;
    private AssetData? _fxLoaded;

    public string FxName { get; } = fxName;

    public void SetFxToLoad(AssetUri? uri) => _fxToLoad = uri;

    public AssetUri? GetFxToLoad() => _fxToLoad;

    public void SetFxLoaded(AssetData data) => HeldAssets.Hold(ref _fxLoaded, data);

    public AssetData? GetFxLoaded() => _fxLoaded;

    public bool IsFxLoaded() => _fxLoaded != null;

    public bool IsLoaded() => IsFxLoaded();

    public void UnloadFx() => HeldAssets.Release(ref _fxLoaded);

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
