/*
 * Ties a panel's name and address to its loaded template data. PanelBuilder sets the address, then
 * the data once it arrives; the reference is let go by UnloadPanel, from a failed build or from
 * the PanelCtrl that took the asset over.
 */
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

    public void SetPanelLoaded(AssetData data) => HeldAssets.Hold(ref _panelLoaded, data);

    public void UnloadPanel() => HeldAssets.Release(ref _panelLoaded);

    /// <summary>A twin with a reference of its own.</summary>
    public PanelAsset Clone()
    {
        var clone = new PanelAsset(PanelName) { _panelToLoad = _panelToLoad };
        // Goes through SetPanelLoaded instead of copying the field, so the twin has to be unloaded
        // separately.
        if (_panelLoaded is not null)
            clone.SetPanelLoaded(_panelLoaded);

        return clone;
    }
}
