namespace Game.Scene;

/// <summary>The offer to keep the first game's machine.</summary>
public sealed class SubSceneSlot1Preleave()
    : SlotPreleaveSubScene(SceneNameDefine.SUB_SCENE_SLOT1_PRELEAVE, PanelNameDefine.PANEL_SLOT1_SAVE_MACHINE);
