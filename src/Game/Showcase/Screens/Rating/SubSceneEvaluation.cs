namespace Game.Scene;

/// <summary>The invitation to rate the game, over whichever scene holds it.</summary>
public sealed class SubSceneEvaluation()
    : PanelSubScene<PanelEvaluation>(SceneNameDefine.SUB_SCENE_EVALUATION, PanelNameDefine.PANEL_EVALUATION);
