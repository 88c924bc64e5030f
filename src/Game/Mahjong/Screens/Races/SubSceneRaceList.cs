namespace Game.Scene;

/// <summary>The mahjong lobby's list of score races.</summary>
public sealed class SubSceneRaceList()
    : HeadedSubScene<PanelRaceList>(SceneNameDefine.SUB_SCENE_RACE_LIST, PanelNameDefine.PANEL_RACELIST);
