namespace Game.Core.Gui.Panel;

/// <summary>Turns a panel's name into a live copy of its template.</summary>
public sealed class PanelBuilder(string panelName)
{
    public delegate void CbBuildPanel(PanelCtrl? ctrl, PanelException? exception, object?[] args);

    public string PanelName { get; } = panelName;

    public static AssetUri ToPanelUri(string name) => new(GuiPathDefine.PANELROOT, name, typeof(Template));

    // What a panel's copy may take of one frame: a larger panel is made over the frames after, and shown in a frame
    // of its own once it is made. The panels of the start and the lobby fit in it on a quiet machine, so that none of
    // them waits a frame more; the table's, 15 ms of making under a moderate load, does not.
    private static readonly TimeSpan CopyBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>Makes an active copy at the root of the scene. Its control takes over the asset's reference.</summary>
    /// <exception cref="PanelException">The copy could not be made.</exception>
    public static PanelCtrl BuildFromLoadedAsset(PanelAsset panelAsset)
    {
        var copy = StartCopy(panelAsset);
        Make(panelAsset, copy, TimeSpan.MaxValue);
        return Finish(panelAsset, copy);
    }

    private static TemplateCopy StartCopy(PanelAsset panelAsset) =>
        ((Template)panelAsset.GetPanelLoaded()!.Asset!).StartCopy();

    /// <summary>Makes pieces of the copy for as long as the budget allows; whether it is made.</summary>
    /// <exception cref="PanelException">A value could not be made, or the scene ended before the copy was made.</exception>
    private static bool Make(PanelAsset panelAsset, TemplateCopy copy, TimeSpan budget)
    {
        try
        {
            if (copy.IsLost)
                throw new InvalidOperationException("The scene ended before the panel was made.");

            return copy.Continue(budget);
        }
        catch (Exception failure)
        {
            copy.Abandon();
            throw new PanelException(PanelExceptionNo.CTRL_INITIATE_FAILED, panelAsset.PanelName, failure.ToString());
        }
    }

    private static PanelCtrl Finish(PanelAsset panelAsset, TemplateCopy copy)
    {
        Node? made = null;
        try
        {
            made = copy.Finish(null, panelAsset.PanelName);
            made.SetActive(true);
            var ctrl = made.GetOrAdd<PanelCtrl>();
            ctrl.Initiate(panelAsset, panelAsset.PanelName);
            return ctrl;
        }
        catch (Exception failure)
        {
            if (made != null)
                made.Destroy();
            else
                copy.Abandon();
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

        handle.PanelAsset.SetPanelLoaded(data);
        TemplateCopy? copy = null;
        bool isMade = false;
        if (!Attempt(handle, () => isMade = Make(handle.PanelAsset, copy = StartCopy(handle.PanelAsset), CopyBudget)))
            return;

        // A small panel is made and shown in the frame that its layout arrives in.
        if (isMade)
            Attempt(handle, () => handle.Callback(Finish(handle.PanelAsset, copy!), null));
        else
            PanelManager.Instance.StartRoutine(MakeOverFrames(handle, copy!));
    }

    private static IEnumerator MakeOverFrames(PanelBuildHandle handle, TemplateCopy copy)
    {
        for (bool isMade = false; !isMade;)
        {
            yield return null;
            if (!Attempt(handle, () => isMade = Make(handle.PanelAsset, copy, CopyBudget)))
                yield break;
        }

        yield return null;
        Attempt(handle, () => handle.Callback(Finish(handle.PanelAsset, copy), null));
    }

    // Runs a step of the build: a failure lets the layout go and is reported to the caller.
    private static bool Attempt(PanelBuildHandle handle, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            handle.PanelAsset.UnloadPanel();
            handle.Callback(
                null,
                failure as PanelException
                ?? new PanelException(PanelExceptionNo.INTERNAL_UNHANDLED_ERROR, failure.ToString()));
            return false;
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
