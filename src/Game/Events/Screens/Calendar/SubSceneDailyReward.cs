namespace Game.Scene;

/// <summary>Holds <see cref="PanelDailyReward"/>.</summary>
public sealed class SubSceneDailyReward()
    : PanelSubScene<PanelDailyReward>(SceneNameDefine.SUB_SCENE_DAILY_REWARD, "panel_dailyReward");
