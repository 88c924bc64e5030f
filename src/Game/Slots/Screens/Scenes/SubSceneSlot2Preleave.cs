namespace Game.Scene;

/// <summary>The offer to keep the second game's machine.</summary>
public sealed class SubSceneSlot2Preleave()
    : SlotPreleaveSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PRELEAVE, PanelNameDefine.PANEL_SLOT2_SAVE_MACHINE);
