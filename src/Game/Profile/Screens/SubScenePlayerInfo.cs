namespace Game.Scene;

/// <summary>The player's own profile: a shell around a script theme, which it loads, shows and hides.</summary>
public sealed class SubScenePlayerInfo : SceneBase
{
    private const string Theme = "ThemePlayerProfile";

    /// <summary>Opens the player's own profile over the current scene; the way in from a portrait or a name.</summary>
    public static void Open()
    {
        var scene = SceneManager.Instance.CurScene;
        if (scene?.GetSubScene(SceneNameDefine.SUB_SCENE_PLAYER_INFO) == null)
        {
            Log.Warn("scene({0}) doesn't have subscene({1})", scene?.SceneName, SceneNameDefine.SUB_SCENE_PLAYER_INFO);
            return;
        }

        scene.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_PLAYER_INFO);
        SceneGlobal.Instance.PlaySound(SoundName.SYS_UI);
    }

    protected override void OnPreAwakeDo() => SceneName = SceneNameDefine.SUB_SCENE_PLAYER_INFO;

    protected override void OnScenePreload() =>
        PreloadScriptPanel(PanelNameDefine.PANEL_PROFILE, "QOR/panel/PanelPlayerProfile", "PanelPlayerProfile");

    protected override void OnSceneEnabled()
    {
        if (IsPreloadDone && SceneManager.Instance.CurScene is { Progress: >= 1 })
            ProjLuaCalls.LuaShowTheme(Theme);
    }

    protected override void OnSceneDisabled()
    {
        if (!IsPreloading)
            ProjLuaCalls.LuaHideTheme(Theme);
    }
}
