namespace Game.Scene;

/// <summary>The offer to keep a slot game's machine, when the player leaves it.</summary>
public abstract class SlotPreleaveSubScene(string sceneName, string panelName)
    : PanelSubScene<PanelKeepMachine>(sceneName, panelName);
