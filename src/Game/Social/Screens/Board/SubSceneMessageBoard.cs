namespace Game.Scene;

/// <summary>The message board as a sub-scene, for screens that switch to it; it loads nothing of its own.</summary>
public sealed class SubSceneMessageBoard : SceneBase
{
    protected override void OnPreAwakeDo() => SceneName = SceneNameDefine.SUB_SCENE_MESSAGE_BOARD;

    protected override void OnScenePreload() => EndPreload();

    protected override void OnSceneEnabled()
    {
        // A sub-scene is enabled once when it is added, before its preload: that is no opening.
        if (IsPreloadDone)
            SceneGlobal.Instance.PopupWndMgr.PlatformMessageBoard.Show();
    }

    protected override void OnSceneDisabled()
    {
        if (IsPreloadDone)
            SceneGlobal.Instance.PopupWndMgr.PlatformMessageBoard.Hide();
    }
}
