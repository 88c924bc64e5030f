namespace Game.Scene;

/// <summary>A slot game's machine list, over its lobby.</summary>
public abstract class SlotMachineInfoSubScene<TPanel>(string sceneName, string panelName)
    : PanelSubScene<TPanel>(sceneName, panelName)
    where TPanel : SlotMachineInfoPanel;
