namespace Game.Scene;

/// <summary>The mahjong lobby's list of tables.</summary>
public sealed class SubSceneTableList()
    : HeadedSubScene<PanelTableList>(SceneNameDefine.SUB_SCENE_TABLE_LIST, "Panel_tableList");
