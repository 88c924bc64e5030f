namespace Game.Core.Gui.Panel;

/// <summary>A panel's template, on which it holds one reference.</summary>
public sealed class PanelAsset(string panelName)
{
    private AssetUri? _panelToLoad;
    private AssetData? _panelLoaded;

    public string PanelName { get; } = panelName;

    public void SetPanelToLoad(AssetUri? uri) => _panelToLoad = uri;

    public AssetUri? GetPanelToLoad() => _panelToLoad;

    public AssetData? GetPanelLoaded() => _panelLoaded;

    public bool IsPanelLoaded() => _panelLoaded is not null;

    public void SetPanelLoaded(AssetData data)
    {
        UnloadPanel();
        AssetsManager.Instance.IncreaseAssetRefCount(data);
        _panelLoaded = data;
    }

    public void UnloadPanel()
    {
        if (_panelLoaded is not null)
            AssetsManager.GetInstance()?.DecreaseAssetRefCount(_panelLoaded);

        _panelLoaded = null;
    }

    /// <summary>A twin with a reference of its own.</summary>
    public PanelAsset Clone()
    {
        var clone = new PanelAsset(PanelName) { _panelToLoad = _panelToLoad };
        if (_panelLoaded is not null)
            clone.SetPanelLoaded(_panelLoaded);

        return clone;
    }
}
