namespace Game.Core.Gui.Panel;

/// <summary>The panels by name. Two loads of one name never build two panels.</summary>
public sealed partial class PanelManager : SingletonBase<PanelManager>
{
    private readonly Dictionary<string, PanelBase> _panels = [];

    public PanelBase? GetPanel(string name) => _panels.GetValueOrDefault(name).OrNull();

    public T? GetPanel<T>(string name)
        where T : PanelBase => GetPanel(name) as T;

    public bool PanelIsExist(string name) => GetPanel(name) != null;

    public bool IsPanelActive(string name) => GetPanel(name)?.IsActive ?? false;

    /// <summary>Registers a panel, unless a live one has the name.</summary>
    public void AddPanel(string name, PanelBase panel)
    {
        if (!PanelIsExist(name))
            _panels[name] = panel;
    }

    public void RemovePanel(string name) => _panels.Remove(name);

    public void RemoveAndDestroyPanel(string name)
    {
        GetPanel(name)?.Node.Destroy();
        RemovePanel(name);
    }

    public void ClearAndDestroyAllPanel()
    {
        _layerActivePanels.Clear();
        _specialActivePanels.Clear();
        _loadingPanels.Clear();
        foreach (var name in _panels.Keys.ToArray())
            RemoveAndDestroyPanel(name);
    }

    public void SetPanelActive(string name, bool active) => Loaded(name)?.SetActive(active);

    /// <summary>Drops a panel that is being destroyed. Its name may belong to a successor by now.</summary>
    internal void Forget(PanelBase panel)
    {
        RemoveTopPanelWhenInactive(panel);
        if (ReferenceEquals(_panels.GetValueOrDefault(panel.Name), panel))
            RemovePanel(panel.Name);
    }

    protected override void OnStart() => _started = true;

    protected override void OnDestroy()
    {
        if (!GameRuntime.IsShuttingDown)
            ClearAndDestroyAllPanel();
    }

    private PanelBase? Loaded(string name)
    {
        var panel = GetPanel(name);
        if (panel == null)
            Log.Warn("The panel({0}) was not loaded.", name);

        return panel;
    }
}
