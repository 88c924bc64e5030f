namespace Game.Core.Scene;

/// <summary>A sub-scene that owns one panel: it preloads it, and shows it for as long as it is open.</summary>
public abstract class PanelSubScene<TPanel>(string sceneName, string panelName) : SceneBase
    where TPanel : PanelBase
{
    /// <summary>Null until the preload has ended, and for good if the panel could not be loaded.</summary>
    public TPanel? Panel { get; private set; }

    protected override void OnPreAwakeDo() => SceneName = sceneName;

    protected override void OnScenePreload() => StartRoutine(Load());

    protected override void OnSceneEnabled()
    {
        if (Panel != null)
            ShowPanel(Panel);
    }

    protected override void OnSceneDisabled()
    {
        if (!IsPreloading && Panel != null)
            HidePanel(Panel);
    }

    /// <summary>Adds what is to be loaded beside the panel.</summary>
    protected virtual void AddLoads(RoutineAggregator loads)
    {
    }

    /// <summary>The panel is ready; the preload ends next.</summary>
    protected virtual void OnPanelLoaded(TPanel panel) => panel.SetParent(this);

    protected virtual void ShowPanel(TPanel panel)
    {
        if (panel is IShownPanel shown)
            shown.Show();
        else
            panel.SetActive(true);
    }

    protected virtual void HidePanel(TPanel panel)
    {
        if (panel is IShownPanel shown)
            shown.Hide();
        else
            panel.SetActive(false);
    }

    private IEnumerator Load()
    {
        var request = PanelManager.Instance.LoadPanel(panelName, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(request, 0);
        AddLoads(loads);
        yield return RunLoads(loads);

        Panel = request.Error is null ? request.Panel as TPanel : null;
        if (Panel != null)
            OnPanelLoaded(Panel);
        else
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Load panel ({0}) error. {1}", panelName, request.Error?.Message);

        EndPreload();
    }
}
