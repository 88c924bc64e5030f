namespace Game.Scene;

/// <summary>Holds <see cref="PanelBankruptcy"/>.</summary>
public sealed class SubSceneBankruptcy()
    : PanelSubScene<PanelBankruptcy>(SceneNameDefine.SUB_SCENE_BANKRUPTCY, "panel_bankruptcy");
