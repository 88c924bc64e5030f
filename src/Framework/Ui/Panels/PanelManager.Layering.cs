namespace Game.Core.Gui.Panel;

public sealed partial class PanelManager
{
    /// <summary>The enabled panels of each layer, the top one last.</summary>
    private readonly Dictionary<int, List<PanelBase>> _layerActivePanels = [];
    private readonly HashSet<string> _specialActivePanels = [];
    private bool _started;

    /// <summary>Shows a panel and hides the others of its layer.</summary>
    public void SwitchPanel(string name)
    {
        if (Loaded(name) is not { } target)
            return;

        var layer = target.Node.Layer;
        var open = ActiveOn(layer);
        foreach (var other in open.FindAll(panel => panel.Name != target.Name && !_specialActivePanels.Contains(panel.Name)))
        {
            if (other.Node.Layer == layer)
                other.SetActive(false);
            else
                open.Remove(other);
        }

        target.SetActive(true);
    }

    /// <summary>Keeps a panel open through switches, until it is next hidden.</summary>
    public void SetDontClosePanelWhenSwitch(string name)
    {
        if (Loaded(name) != null)
            _specialActivePanels.Add(name);
    }

    /// <summary>Makes a panel the top one of its layer, and with <paramref name="enableAdjustment"/> draws it so.</summary>
    public void AddTopPanelWhenActive(PanelBase panel, bool enableAdjustment)
    {
        if (!_started)
            return;

        var open = ActiveOn(panel.Node.Layer);
        open.Remove(panel);

        // Depths are relative, so everything in the panel rises with its root.
        if (enableAdjustment && panel.Node.Get<Sheet>() is { } sheet)
            sheet.Depth += CalculateTopPanelDepthAdjustment(panel.Node.Layer, sheet);

        open.Add(panel);
    }

    public void RemoveTopPanelWhenInactive(PanelBase panel)
    {
        _specialActivePanels.Remove(panel.Name);
        ActiveOn(panel.Node.Layer).Remove(panel);
    }

    /// <summary>Puts a panel under its parent. If its root is on another layer, all of it takes the parent's.</summary>
    public void SetInitPositionAfterSetParent(Node panel, Node parent)
    {
        if (panel.Layer != parent.Layer)
            ActiveOn(panel.Layer).RemoveAll(open => open.Node == panel);

        parent.AddChild(panel);
    }

    private int CalculateTopPanelDepthAdjustment(int layer, Sheet sheet) =>
        ActiveOn(layer) is [.., var top] && top.Node.Get<Sheet>() is { } below
            ? Math.Max(0, below.TopDepth + 1 - sheet.Depth)
            : 0;

    private List<PanelBase> ActiveOn(int layer)
    {
        if (!_layerActivePanels.TryGetValue(layer, out var open))
            _layerActivePanels[layer] = open = [];

        open.RemoveAll(panel => panel == null);
        return open;
    }
}
