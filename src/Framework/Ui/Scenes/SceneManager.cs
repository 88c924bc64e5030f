namespace Game.Core.Scene;

/// <summary>Switches from one main scene to the next, behind the loading panel if asked to.</summary>
public sealed class SceneManager : SingletonBase<SceneManager>
{
    private SceneLoad? _asyncOperation;
    private Routine? _switchSceneRoutine;
    private bool _enableScene;
    private object?[] _argsFomeLastScene = [];
    private string _lastSceneName = "";

    public EventDispatcher<SceneManagerEvent> Event { get; } = new();

    /// <summary>The main scene that registered last, while it lives.</summary>
    public SceneBase? CurScene
    {
        get => field.OrNull();
        private set;
    }

    public bool isLoading { get; private set; }

    /// <summary>The panel of the running switch, if it has one.</summary>
    public ILoadingBehavior? CurLoadingPanel
    {
        get => field is EngineObject { IsDestroyed: true } ? null : field;
        private set;
    }

    /// <summary>The engine's load is the first half of a switch, and the new scene's own progress the second.</summary>
    public float LoadSceneProgress => !isLoading || _enableScene
        ? 1
        : ((_asyncOperation?.Progress ?? 0) + (CurScene?.Progress ?? 0)) / 2;

    /// <summary>Makes a scene the current one, and hands it the arguments of the switch.</summary>
    public void RegisterCurScene(SceneBase sceneScript)
    {
        // The global scene is made on first use, which may be when another is current.
        if (sceneScript is SceneGlobal && CurScene != null)
            return;

        var (lastSceneName, args) = (_lastSceneName, _argsFomeLastScene);
        (_lastSceneName, _argsFomeLastScene) = ("", []);
        CurScene = sceneScript;
        sceneScript.SetArgsFromLastScene(lastSceneName, args);
    }

    public void SwitchScene(string sceneName, params object?[]? args) => SwitchScene(sceneName, true, args);

    /// <summary>
    /// Ignored while another switch is loading, unless it leads to prelogin: that is the way out of a load that can
    /// never end.
    /// </summary>
    public void SwitchScene(string sceneName, bool showLoading, params object?[]? args)
    {
        if (LoadSceneProgress < 1 && sceneName != SceneNameDefine.MAIN_SCENE_PRELOGIN)
            return;

        if (ProjLuaCalls.LuaSwitchScene(sceneName))
            return;

        SceneGlobal.Touch();
        TracePointer.Instance.AddLog(TracePointDesignTable.SWITCH_SCENE, sceneName);
        StopRoutine(_switchSceneRoutine);
        if (!showLoading)
            CurLoadingPanel?.DoFlyOut();

        CurLoadingPanel = showLoading ? SceneGlobal.Instance.ShowTransitionsPanel() : null;
        (isLoading, _enableScene, _asyncOperation) = (true, false, null);
        (_lastSceneName, _argsFomeLastScene) = (GameRuntime.LoadedSceneName, args ?? []);
        _switchSceneRoutine = StartRoutine(Switch(sceneName));
    }

    /// <summary>Declares the loading part of the running switch complete, whatever the scene's own progress.</summary>
    public void EnableScene() => _enableScene = true;

    public void DisableScene() => _enableScene = false;

    /// <summary>Applies a scene's fog, and its light map if it has one.</summary>
    public void SetRanderSettingAndLightMap(SceneRenderSettingConfig config)
    {
        var air = Atmosphere.Current;
        (air.IsFoggy, air.FogColor, air.FogMode) = (config.Fog, config.FogColor, config.FogMode);
        (air.FogDensity, air.FogRange) = (config.FogDensity, (config.FogStartDistance, config.FogEndDistance));
        air.LightMap = config.LightMapTexture.OrNull() ?? air.LightMap;
    }

    private IEnumerator Switch(string sceneName)
    {
        while (CurLoadingPanel?.WaitFlyedIn() ?? false)
            yield return null;

        SceneGlobal.Instance.CloseScreenPopups();
        _asyncOperation = Scenes.Load(sceneName);
        if (_asyncOperation is null)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Load scene ({0}) error.", sceneName);
            CurLoadingPanel?.DoFlyOut();
            EndSwitch();
            yield break;
        }

        GameRuntime.LoadedSceneUid = Guid.NewGuid();
        GameRuntime.LoadedSceneName = sceneName;
        for (var progress = 0f; progress < 1;)
        {
            progress = LoadSceneProgress;
            _enableScene = progress >= 1;
            CurLoadingPanel?.UpdateProgressBar(progress);
            yield return null;
        }

        while (!(CurLoadingPanel?.RunDone() ?? true))
            yield return null;

        CurLoadingPanel?.DoFlyOut();
        while (CurLoadingPanel?.WaitFlyedOut() ?? false)
            yield return null;

        // Cleared first, because the scene's hook may start the next switch.
        EndSwitch();
        Journal.Guard(() => CurScene?.SceneSwitched());
        Event.Dispatch(SceneManagerEventType.ON_SCENE_SWITCHED);
    }

    private void EndSwitch() =>
        (isLoading, _asyncOperation, _switchSceneRoutine, CurLoadingPanel) = (false, null, null, null);
}
