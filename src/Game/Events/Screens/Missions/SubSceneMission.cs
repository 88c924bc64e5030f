namespace Game.Scene;

/// <summary>Holds <see cref="PanelMission"/>.</summary>
public sealed class SubSceneMission() : PanelSubScene<PanelMission>(SceneNameDefine.SUB_SCENE_MISSION, "panel_mission")
{
    protected override void ShowPanel(PanelMission panel) => panel.Show();

    protected override void HidePanel(PanelMission panel) => panel.Hide();
}
