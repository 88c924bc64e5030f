namespace Game.Core.Scene;

public abstract partial class SceneBase
{
    /// <summary>The name of the sub-scene that shows whatever the scripts implement as a theme.</summary>
    public const string LuaCommandSubSceneName = "lua";

    private const string LuaSubSceneClass = "Game.Scene.SubSceneLua";

    private readonly Queue<string> _subSceneShowQueue = [];
    private SceneBase? curSubScene;

    /// <summary>The script theme of the running switch; empty for a compiled sub-scene.</summary>
    private string _comingTheme = "";

    /// <summary>Whether a main scene is between the start and the end of a sub-scene switch.</summary>
    [Transient]
    public bool IsSubSwitching
    {
        get => field && IsMain;
        set;
    }

    /// <summary>The open sub-scene of a main scene.</summary>
    public SceneBase? CurSubScene
    {
        get
        {
            if (!IsMain)
                Log.Warn("Scene({0}) isn't a main scene", SceneName);

            return curSubScene;
        }
    }

    /// <summary>Opens a sub-scene; with <paramref name="waitPrevious"/> only once the open one has closed.</summary>
    public void CheckQueueAndSwitchSubScene(string subSceneName, bool waitPrevious = false)
    {
        if (waitPrevious && curSubScene != null)
            _subSceneShowQueue.Enqueue(subSceneName);
        else
            SwitchSubScene(subSceneName, false);
    }

    /// <summary>Opens a sub-scene in place of the open one. One that is still preloading is queued.</summary>
    public void SwitchSubScene(string subSceneName, bool showLoading)
    {
        if (!RequireMain())
            return;

        var theme = QOR.RunLua ? ProjLuaCalls.FindThemeOf(SceneName, subSceneName) : "";
        var sub = GetSubScene(theme.Length == 0 ? subSceneName : LuaCommandSubSceneName);
        if (sub == null)
            return;

        if (!sub.IsPreloadDone)
        {
            Log.Debug("{0} is preloading", sub.SceneName);
            _subSceneShowQueue.Enqueue(subSceneName);
            return;
        }

        IsSubSwitching = true;
        _comingTheme = theme;
        if (showLoading && SceneGlobal.Instance.ShowTransitionsPanel() is { } loading)
        {
            SwitchSubSceneAndShowLoading(sub.SceneName, loading, true);
            return;
        }

        Open(sub.SceneName);
        sub.SceneSwitched();
    }

    /// <summary>With <paramref name="gloablEffect"/>, the panel of a running scene switch is used instead.</summary>
    public void SwitchSubSceneAndShowLoading(string subSceneName, ILoadingBehavior? loadingBehavior, bool gloablEffect)
    {
        if (loadingBehavior is null)
        {
            SwitchSubScene(subSceneName, false);
            return;
        }

        var running = gloablEffect ? SceneManager.Instance.CurLoadingPanel : null;
        StartRoutine(DoSwitchSubScene(subSceneName, running ?? loadingBehavior));
    }

    /// <summary>Closes the open sub-scene and records another as the open one, without activating it.</summary>
    public void ChangeCurSubScene(string subSceneName)
    {
        var next = GetSubScene(subSceneName);
        if (SceneName == SceneNameDefine.MAIN_SCENE_LUA_GAME_PLAY)
            ProjLuaCalls.CloseLuaSubScene();

        if (curSubScene != null && curSubScene != next)
            curSubScene.SetActive(false);

        curSubScene = next;
    }

    public void CloseCurSubScene()
    {
        if (RequireMain())
            CloseSubScene(curSubScene);
    }

    /// <summary>Closes the sub-scene if it is the open one.</summary>
    public void CloseSubScene(SceneBase? subScene)
    {
        if (subScene == null || subScene != curSubScene)
            return;

        subScene.SetActive(false);
        ForgetIfClosed(subScene);
    }

    /// <summary>Deactivates the sub-scene, whether or not it is the open one.</summary>
    public void CloseSubScene(string subSceneName) => GetSubScene(subSceneName)?.SetActive(false);

    public void SubSceneEnabled(string name)
    {
        if (IsMain)
            OnSubSceneEnabled(name);
    }

    public void SubSceneDisabled(string name)
    {
        if (!IsMain)
            return;

        if (ReferenceEquals(GetSubScene(name), curSubScene))
            curSubScene = null;

        OnSubSceneDisabled(name);
    }

    public void SubSceneSwitched(string name)
    {
        if (!IsMain)
            return;

        IsSubSwitching = false;
        OnSubSceneSwitched(name);
    }

    public void SubSceneIsDone(string name)
    {
        if (IsMain)
            OnSubSceneIsDone(name);
    }

    /// <summary>Opens a sub-scene behind a loading panel.</summary>
    protected virtual IEnumerator DoSwitchSubScene(string subSceneName, ILoadingBehavior loadingBehavior)
    {
        loadingBehavior.DoFlyIn();
        while (loadingBehavior.WaitFlyedIn())
            yield return null;

        var sub = Open(subSceneName);
        while (sub != null && !loadingBehavior.RunDone())
        {
            if (!SceneManager.Instance.isLoading)
                loadingBehavior.UpdateProgressBar(sub.Progress);

            yield return null;
        }

        loadingBehavior.DoFlyOut();
        while (loadingBehavior.WaitFlyedOut())
            yield return null;

        sub.OrNull()?.SceneSwitched();
    }

    private SceneBase? Open(string subSceneName)
    {
        var (sub, theme) = (GetSubScene(subSceneName), _comingTheme);
        _comingTheme = "";
        ChangeCurSubScene(subSceneName);

        // Only now: closing the script sub-scene hides whichever theme it has been given, and forgets it.
        if (theme.Length > 0)
            SubSceneLua.SetLuaThemeName(theme);

        sub?.SetActive(true);
        return sub;
    }

    // A disable hook may have opened the next sub-scene already.
    private void ForgetIfClosed(SceneBase subScene)
    {
        if (curSubScene == subScene && !subScene.IsActive)
            curSubScene = null;
    }

    private void OpenNextQueued()
    {
        if (curSubScene == null && _subSceneShowQueue.TryDequeue(out var name))
            SwitchSubScene(name, false);
    }
}
