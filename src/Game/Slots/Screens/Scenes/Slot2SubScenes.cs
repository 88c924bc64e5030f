namespace Game.Scene;

/// <summary>The second game's award records.</summary>
public sealed class SubSceneSlot2AwardRecord()
    : SlotAwardRecordSubScene(SceneNameDefine.SUB_SCENE_SLOT2_AWARD_RECORD, PanelNameDefine.PANEL_SLOT2_AWARD_RECORD);

/// <summary>The offer to keep the second game's machine.</summary>
public sealed class SubSceneSlot2Preleave()
    : SlotPreleaveSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PRELEAVE, PanelNameDefine.PANEL_SLOT2_SAVE_MACHINE);

/// <summary>The second game's machine list.</summary>
public sealed class SubSceneSlot2MachineInfo()
    : SlotMachineInfoSubScene<PanelSlot2MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT2_MACHINE_INFO, PanelNameDefine.PANEL_SLOT2_MACHINE_INFO);

/// <summary>The second game's pay table, over the machine.</summary>
public sealed class SubSceneSlot2Paytable()
    : PanelSubScene<PanelSlot2Paytable>(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE, PanelNameDefine.PANEL_SLOT2_PAYTABLE);
