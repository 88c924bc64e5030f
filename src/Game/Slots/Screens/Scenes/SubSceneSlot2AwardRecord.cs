namespace Game.Scene;

/// <summary>The second game's award records.</summary>
public sealed class SubSceneSlot2AwardRecord()
    : SlotAwardRecordSubScene(SceneNameDefine.SUB_SCENE_SLOT2_AWARD_RECORD, PanelNameDefine.PANEL_SLOT2_AWARD_RECORD);
