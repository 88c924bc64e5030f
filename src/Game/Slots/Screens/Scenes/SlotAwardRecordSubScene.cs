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
