namespace Game.Scene;

/// <summary>A slot game's award records, in its lobby and at the machine; fresh ones are asked for at every opening.</summary>
public abstract class SlotAwardRecordSubScene(string sceneName, string panelName)
    : PanelSubScene<PanelSlot1AwardRecord>(sceneName, panelName)
{
    protected override void ShowPanel(PanelSlot1AwardRecord panel)
    {
        panel.Show();
        RpcSender.MachinePrizeRecord();
    }
}

/// <summary>The offer to keep a slot game's machine, when the player leaves it.</summary>
public abstract class SlotPreleaveSubScene(string sceneName, string panelName)
    : PanelSubScene<PanelKeepMachine>(sceneName, panelName);

/// <summary>A slot game's machine list, over its lobby.</summary>
public abstract class SlotMachineInfoSubScene<TPanel>(string sceneName, string panelName)
    : PanelSubScene<TPanel>(sceneName, panelName)
    where TPanel : SlotMachineInfoPanel;

/// <summary>The first game's award records.</summary>
public sealed class SubSceneSlot1AwardRecord()
    : SlotAwardRecordSubScene(SceneNameDefine.SUB_SCENE_SLOT1_AWARD_RECORD, PanelNameDefine.PANEL_SLOT1_AWARD_RECORD);

/// <summary>The offer to keep the first game's machine.</summary>
public sealed class SubSceneSlot1Preleave()
    : SlotPreleaveSubScene(SceneNameDefine.SUB_SCENE_SLOT1_PRELEAVE, PanelNameDefine.PANEL_SLOT1_SAVE_MACHINE);

/// <summary>The first game's machine list.</summary>
public sealed class SubSceneSlot1MachineInfo()
    : SlotMachineInfoSubScene<PanelSlot1MachineInfo>(SceneNameDefine.SUB_SCENE_SLOT1_MACHINE_INFO, PanelNameDefine.PANEL_SLOT1_MACHINE_INFO);

/// <summary>The first game's pay table, over the machine.</summary>
public sealed class SubSceneSlot1Paytable()
    : PanelSubScene<PanelSlot1Paytable>(SceneNameDefine.SUB_SCENE_SLOT1_PAYTABLE, PanelNameDefine.PANEL_SLOT1_PAYTABLE);
