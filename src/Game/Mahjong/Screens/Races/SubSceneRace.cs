namespace Game.Scene;

/// <summary>The window of the race that the player has chosen.</summary>
public sealed class SubSceneRace() : HeadedSubScene<PanelRace>(SceneNameDefine.SUB_SCENE_RACE, PanelNameDefine.PANEL_RACE);
