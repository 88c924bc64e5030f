namespace Game.Scene;

/// <summary>The first game's award records, in its lobby and at the machine; fresh ones are asked for at every opening.</summary>
public sealed class SubSceneSlot1AwardRecord()
    : PanelSubScene<PanelSlot1AwardRecord>(SceneNameDefine.SUB_SCENE_SLOT1_AWARD_RECORD, PanelNameDefine.PANEL_SLOT1_AWARD_RECORD)
{
    protected override void ShowPanel(PanelSlot1AwardRecord panel)
    {
        panel.Show();
        RpcSender.MachinePrizeRecord();
    }

    protected override void HidePanel(PanelSlot1AwardRecord panel) => panel.Hide();
}

/// <summary>The offer to keep the machine, when the player leaves it.</summary>
public sealed class SubSceneSlot1Preleave()
    : PanelSubScene<PanelKeepMachine>(SceneNameDefine.SUB_SCENE_SLOT1_PRELEAVE, PanelNameDefine.PANEL_SLOT1_SAVE_MACHINE)
{
    protected override void ShowPanel(PanelKeepMachine panel) => panel.Show();

    protected override void HidePanel(PanelKeepMachine panel) => panel.Hide();
}
