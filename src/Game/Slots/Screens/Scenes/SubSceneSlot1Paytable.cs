namespace Game.Scene;

/// <summary>The first game's pay table, over the machine.</summary>
public sealed class SubSceneSlot1Paytable()
    : PanelSubScene<PanelSlot1Paytable>(SceneNameDefine.SUB_SCENE_SLOT1_PAYTABLE, PanelNameDefine.PANEL_SLOT1_PAYTABLE);
