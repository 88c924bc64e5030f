namespace Game.Scene;

/// <summary>Holds <see cref="PanelLuckyDeposit"/>.</summary>
public sealed class SubSceneLuckyDeposit() : OfferSubScene(
    SceneNameDefine.SUB_SCENE_LUCKY_DEPOSIT, "panel_lucky_deposit");
