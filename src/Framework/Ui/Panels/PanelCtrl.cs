/*
 * Receives the PanelAsset from PanelBuilder when the panel is finished and unloads it when the
 * control is destroyed. A clone is a new panel built from a twin of the asset, so either panel can
 * go first.
 */
namespace Game.Core.Gui.Panel;

/// <summary>Keeps a built panel's template loaded for as long as the panel lives.</summary>
public sealed class PanelCtrl : CtrlBase
{
    private PanelAsset? _panelAsset;
    private string _panelName = "";

    protected override void OnCtrlInitiate(object?[] args)
    {
        _panelAsset = args.ElementAtOrDefault(0) as PanelAsset;
        _panelName = args.ElementAtOrDefault(1) as string ?? "";
    }

    protected override void OnCtrlDestroy()
    {
        _panelAsset?.UnloadPanel();
        _panelAsset = null;
    }

    protected override CtrlBase? OnCtrlClone()
    {
        // Without an asset, as before initiation or after destruction, there is nothing to clone.
        if (_panelAsset?.Clone() is not { } twin)
            return null;

        try
        {
            return PanelBuilder.BuildFromLoadedAsset(twin);
        }
        catch (PanelException)
        {
            // The failed build left no control to own the twin, so its reference is released here.
            twin.UnloadPanel();
            throw;
        }
    }

    protected override string ToCtrlName() => _panelName;
}
