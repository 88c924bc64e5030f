namespace Game.Scene;

/// <summary>The settings, as a sub-screen of any lobby.</summary>
public sealed class SubSceneConfig()
    : HeadedSubScene<PanelConfig>(SceneNameDefine.SUB_SCENE_CONFIG, PanelNameDefine.PANEL_CONFIG);
