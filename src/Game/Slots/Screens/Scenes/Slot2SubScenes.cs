namespace Game.Scene;

/// <summary>The second game's award records, in its lobby and at the machine; fresh ones are asked for at every opening.</summary>
public sealed class SubSceneSlot2AwardRecord()
    : PanelSubScene<PanelSlot1AwardRecord>(SceneNameDefine.SUB_SCENE_SLOT2_AWARD_RECORD, PanelNameDefine.PANEL_SLOT2_AWARD_RECORD)
{
    protected override void ShowPanel(PanelSlot1AwardRecord panel)
    {
        panel.Show();
        RpcSender.MachinePrizeRecord();
    }

    protected override void HidePanel(PanelSlot1AwardRecord panel) => panel.Hide();
}

/// <summary>The offer to keep the second game's machine, when the player leaves it.</summary>
public sealed class SubSceneSlot2Preleave()
    : PanelSubScene<PanelKeepMachine>(SceneNameDefine.SUB_SCENE_SLOT2_PRELEAVE, PanelNameDefine.PANEL_SLOT2_SAVE_MACHINE)
{
    protected override void ShowPanel(PanelKeepMachine panel) => panel.Show();

    protected override void HidePanel(PanelKeepMachine panel) => panel.Hide();
}

/// <summary>The second game's pay table, over the machine.</summary>
public sealed class SubSceneSlot2Paytable()
    : PanelSubScene<PanelSlot2Paytable>(SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE, PanelNameDefine.PANEL_SLOT2_PAYTABLE)
{
    protected override void ShowPanel(PanelSlot2Paytable panel) => panel.Show();

    protected override void HidePanel(PanelSlot2Paytable panel) => panel.Hide();
}

/// <summary>The second game's machine list, over its lobby.</summary>
public sealed class SubSceneSlot2MachineInfo()
    : PanelSubScene<PanelSlot1MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT2_MACHINE_INFO, PanelNameDefine.PANEL_SLOT2_MACHINE_INFO)
{
    protected override void ShowPanel(PanelSlot1MachineInfo panel) => panel.Show();

    protected override void HidePanel(PanelSlot1MachineInfo panel) => panel.Hide();
}
