namespace Game.Core.Gui.Panel;

/// <summary>Turns a panel's name into a live copy of its template.</summary>
public sealed class PanelBuilder(string panelName)
{
    public delegate void CbBuildPanel(PanelCtrl? ctrl, PanelException? exception, object?[] args);

    public string PanelName { get; } = panelName;

    public static AssetUri ToPanelUri(string name) => new(GuiPathDefine.PANELROOT, name, typeof(Template));

    /// <summary>Makes an active copy at the root of the scene. Its control takes over the asset's reference.</summary>
    /// <exception cref="PanelException">The copy could not be made.</exception>
    public static PanelCtrl BuildFromLoadedAsset(PanelAsset panelAsset)
    {
        Node? copy = null;
        try
        {
            copy = ((Template)panelAsset.GetPanelLoaded()!.Asset!).Instantiate(null, panelAsset.PanelName);
            copy.SetActive(true);
            var ctrl = copy.GetOrAdd<PanelCtrl>();
            ctrl.Initiate(panelAsset, panelAsset.PanelName);
            return ctrl;
        }
        catch (Exception failure)
        {
            copy?.Destroy();
            throw new PanelException(PanelExceptionNo.CTRL_INITIATE_FAILED, panelAsset.PanelName, failure.ToString());
        }
    }

    public BuildPanelRequest Build() => AsyncOpManager.Instance.Run<BuildPanelRequest>(this);

    public void Build(CbBuildPanel? cb, params object?[] args)
    {
        var uri = ToPanelUri(PanelName);
        var handle = new PanelBuildHandle(cb, args, new PanelAsset(PanelName));
        handle.PanelAsset.SetPanelToLoad(uri);
        AssetsManager.Instance.GetObject(uri, (data, error, _) => OnTemplate(handle, data, error));
    }

    private static void OnTemplate(PanelBuildHandle handle, AssetData? data, AssetException? error)
    {
        if (data is null)
        {
            handle.Callback(null, new PanelException(PanelExceptionNo.INTERNAL_ASSET_ERROR, error?.Message));
            return;
        }

        try
        {
            handle.PanelAsset.SetPanelLoaded(data);
            handle.Callback(BuildFromLoadedAsset(handle.PanelAsset), null);
        }
        catch (Exception failure)
        {
            handle.PanelAsset.UnloadPanel();
            handle.Callback(
                null,
                failure as PanelException
                ?? new PanelException(PanelExceptionNo.INTERNAL_UNHANDLED_ERROR, failure.ToString()));
        }
    }

    /// <summary>One build, and who waits for it.</summary>
    private sealed class PanelBuildHandle(CbBuildPanel? cb, object?[] cbArgs, PanelAsset panelAsset)
    {
        public PanelAsset PanelAsset => panelAsset;

        public void Callback(PanelCtrl? ctrl, PanelException? exception)
        {
            try
            {
                cb?.Invoke(ctrl, exception, cbArgs);
            }
            catch (Exception failure)
            {
                DebugTracer.Error(DebugTracer.KEY_ERROR, "Failed to invoke user callback: {0}", failure);
            }
        }
    }
}
