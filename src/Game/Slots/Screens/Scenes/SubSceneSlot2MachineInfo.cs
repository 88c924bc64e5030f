namespace Game.Scene;

/// <summary>The second game's machine list.</summary>
public sealed class SubSceneSlot2MachineInfo()
    : SlotMachineInfoSubScene<PanelSlot2MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT2_MACHINE_INFO, PanelNameDefine.PANEL_SLOT2_MACHINE_INFO);
