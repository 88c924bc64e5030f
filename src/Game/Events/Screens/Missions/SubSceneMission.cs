namespace Game.Scene;

/// <summary>Holds <see cref="PanelMission"/>.</summary>
public sealed class SubSceneMission() : PanelSubScene<PanelMission>(SceneNameDefine.SUB_SCENE_MISSION, "panel_mission");
