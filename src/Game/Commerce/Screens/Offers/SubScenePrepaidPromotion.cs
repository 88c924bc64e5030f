namespace Game.Scene;

/// <summary>Holds <see cref="PanelPrepaidPromotion"/>.</summary>
public sealed class SubScenePrepaidPromotion()
    : OfferSubScene(SceneNameDefine.SUB_SCENE_PREPAID_PROMOTION, "panel_event_deposit");
