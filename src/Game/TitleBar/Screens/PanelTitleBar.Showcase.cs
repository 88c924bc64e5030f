namespace Game.Gui.Panel;

// The doors to the showcase: the rankings, the photo studio, and the player's profile behind the portrait and the name.
public sealed partial class PanelTitleBar
{
    private void OnBtnRankingClick()
    {
        if (!ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_RANKING_BTN))
            return;

        if (Scene?.GetSubScene(SceneNameDefine.SUB_SCENE_RANKING) == null)
        {
            Log.Warn("scene({0}) doesn't have subscene({1})", Scene?.SceneName, SceneNameDefine.SUB_SCENE_RANKING);
            return;
        }

        Scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RANKING);
    }

    // The portrait, and the name beside it.
    private void OnBtnPlayerInfoClick()
    {
        Log.Debug(nameof(OnBtnPlayerInfoClick));
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_PERSONAL_INFO_BTN))
            OpenSubScene(SceneNameDefine.SUB_SCENE_PLAYER_INFO);
    }

    private void OnBtnPhotoClick()
    {
        if (ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_PHOTO_BTN))
            SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PHOTO, true);
    }
}
