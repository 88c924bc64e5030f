namespace Game.Scene;

/// <summary>
/// The rules "derbyTip" on their own, for a scene that adds this sub-scene by its class; the betting scene shows them
/// as the drawer's last page instead. A panel that cannot be loaded ends the preload all the same.
/// </summary>
public sealed class SubSceneDerbyTip() : PanelSubScene<PanelDerbyTip>("derbyTip", "panel_derby_tip")
{
    protected override void ShowPanel(PanelDerbyTip panel) => panel.Show();

    protected override void HidePanel(PanelDerbyTip panel) => panel.Hide();
}
