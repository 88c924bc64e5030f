namespace Game.Scene;

/// <summary>The activity board, below the header.</summary>
public sealed class SubSceneActivities()
    : HeadedSubScene<PanelActivity>(SceneNameDefine.SUB_SCENE_ACTIVITIES, "panel_activity");
