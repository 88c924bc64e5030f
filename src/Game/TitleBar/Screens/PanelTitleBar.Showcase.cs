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

    // The studio is a scene of its own: the bar goes first, and the studio is told where it was opened.
    private void OnBtnPhotoClick()
    {
        Log.Debug(nameof(OnBtnPhotoClick));
        if (!ButtonPress.MayOpen(TracePointDesignTable.PANEL_TITLEBAR_PHOTO_BTN))
            return;

        string? from = Scene?.SceneName;
        Hide(() =>
        {
            WndTypeManager.Instance.NowWndType = WndType.Photo;
            SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
            SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PHOTO, true, from);
        });
    }
}
