namespace Game.Scene;

/// <summary>The first game's award records.</summary>
public sealed class SubSceneSlot1AwardRecord()
    : SlotAwardRecordSubScene(SceneNameDefine.SUB_SCENE_SLOT1_AWARD_RECORD, PanelNameDefine.PANEL_SLOT1_AWARD_RECORD);
