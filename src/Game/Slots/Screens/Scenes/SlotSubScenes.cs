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

/// <summary>The first game's machine list, over its lobby.</summary>
public sealed class SubSceneSlot1MachineInfo()
    : PanelSubScene<PanelSlot1MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT1_MACHINE_INFO, PanelNameDefine.PANEL_SLOT1_MACHINE_INFO)
{
    protected override void ShowPanel(PanelSlot1MachineInfo panel) => panel.Show();

    protected override void HidePanel(PanelSlot1MachineInfo panel) => panel.Hide();
}

/// <summary>The first game's pay table, over the machine.</summary>
public sealed class SubSceneSlot1Paytable()
    : PanelSubScene<PanelSlot1Paytable>(SceneNameDefine.SUB_SCENE_SLOT1_PAYTABLE, PanelNameDefine.PANEL_SLOT1_PAYTABLE)
{
    protected override void ShowPanel(PanelSlot1Paytable panel) => panel.Show();

    protected override void HidePanel(PanelSlot1Paytable panel) => panel.Hide();
}
