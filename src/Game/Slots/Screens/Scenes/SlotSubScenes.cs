namespace Game.Scene;

/// <summary>The offer to keep the machine, when the player leaves it.</summary>
public sealed class SubSceneSlot1Preleave()
    : PanelSubScene<PanelKeepMachine>(SceneNameDefine.SUB_SCENE_SLOT1_PRELEAVE, PanelNameDefine.PANEL_SLOT1_SAVE_MACHINE)
{
    protected override void ShowPanel(PanelKeepMachine panel) => panel.Show();

    protected override void HidePanel(PanelKeepMachine panel) => panel.Hide();
}
