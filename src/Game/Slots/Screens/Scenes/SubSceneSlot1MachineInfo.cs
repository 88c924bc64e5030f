namespace Game.Scene;

/// <summary>The first game's machine list.</summary>
public sealed class SubSceneSlot1MachineInfo()
    : SlotMachineInfoSubScene<PanelSlot1MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT1_MACHINE_INFO, PanelNameDefine.PANEL_SLOT1_MACHINE_INFO);
