using Game.Project.Derby;

namespace Game.Scene;

/// <summary>The settlement "derbySettle", opened over the course once the replay is over.</summary>
public sealed class SubSceneDerbySettle() : PanelSubScene<PanelDerbySettle>("derbySettle", "panel_derby_settle")
{
    protected override void ShowPanel(PanelDerbySettle panel) => panel.Show();

    protected override void HidePanel(PanelDerbySettle panel) => panel.Hide();
}
