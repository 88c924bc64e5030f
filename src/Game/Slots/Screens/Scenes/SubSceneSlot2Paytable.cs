namespace Game.Scene;

/// <summary>The second game's pay table, over the machine.</summary>
public sealed class SubSceneSlot2Paytable()
    : PanelSubScene<PanelSlot2Paytable>(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE, PanelNameDefine.PANEL_SLOT2_PAYTABLE);
