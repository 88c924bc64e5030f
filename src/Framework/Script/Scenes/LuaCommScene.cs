using BrimLua.Binding;

namespace Game.Scene;

/// <summary>A main scene whose whole content is a script theme.</summary>
public sealed class LuaCommScene : SceneBase
{
    private bool _loadingDone;

    /// <param name="sceneName">The name of the sub-scene's class.</param>
    /// <exception cref="LuaException">The class is not one that scripts may reach.</exception>
    public void AddSubSceneAndPreload(string sceneName)
    {
        AddNewSubScene(ScriptApi.RequireType(sceneName).FullName!)?.Preload();
        _loadingDone = false;
    }

    /// <summary>Whether the scene has loaded, and the sub-scene too if one is named.</summary>
    public bool IsPreloadFinish(string subSceneName) =>
        _loadingDone && (subSceneName == "" || GetSubScene(subSceneName) is not { IsPreloading: true });

    public void SetPanelActive(bool active) => TellTheme(active ? "Show" : "Hide");

    protected override void OnSceneAwake()
    {
        LockManager.Instance.AddCameraByScene(this);
        SceneName = SceneNameDefine.MAIN_SCENE_LUA_GAME_PLAY;
        Progress = 1;
    }

    protected override void OnSceneUpdate() => _loadingDone = _loadingDone || (Progress >= 1 && CurSubScene == null);

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (IsPreloadFinish(subSceneName))
            TellTheme("OnSubThemeShow", subSceneName);
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (IsPreloadFinish(subSceneName))
            TellTheme("OnSubThemeHide", subSceneName);
    }

    private static void TellTheme(string function, params object?[] args)
    {
        if (ProjLuaCalls.GetLuaSceneName() is { Length: > 0 } theme)
            BLUA.CallMethod($"QOR/theme/{theme}.lua", theme, function, args);
    }
}
