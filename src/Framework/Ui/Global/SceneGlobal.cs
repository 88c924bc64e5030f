namespace Game.Core.Scene;

/// <summary>The scene that lives beside whichever is current, with the panels and services that all screens share.</summary>
public sealed partial class SceneGlobal : SceneBase
{
    private const float DefaultDepositCheckCD = 10;
    private const int FrontQueueLift = 10000;

    [Bind] private Node? _fxPoint;
    private List<Anchor>? _anchors;

    /// <summary>The global scene, made on first use.</summary>
    public static SceneGlobal Instance => SceneGlobalSingleton.Instance;

    /// <summary>The least number of seconds between two requests of the lobbies for deposit news.</summary>
    public static float DepositCheckCD { get; set; } = DefaultDepositCheckCD;

    /// <summary>The game time of the last request for deposit news.</summary>
    public static float DepositCheckTimer { get; set; }

    /// <summary>Restarted whenever a session logs in.</summary>
    public static GameStopwatch stopwatch { get; set; } = new();

    public EventDispatcher<SceneGlobalEvent> Event { get; } = new();

    public PopupManager PopupWndMgr => field ??= new PopupManager(this);

    /// <summary>Whether prelogin still has to show the logo.</summary>
    [Transient]
    public bool ShowLogo { get; set; }

    /// <summary>The global scene if there is one; never creates it.</summary>
    public static SceneGlobal? GetInstance() => SceneGlobalSingleton.GetInstance();

    /// <summary>Makes sure that the global scene exists.</summary>
    public static void Touch() => _ = Instance;

    public void PlaySound(string soundName) => PlaySound(soundName, false);

    /// <summary>Sounds belong to the main scenes: the current one is sent "PlaySound" or "PlayLoopSound".</summary>
    public void PlaySound(string soundName, bool loop)
    {
        if (SceneManager.Instance.CurScene is { } scene && scene != this)
            scene.Node.Send(loop ? "PlayLoopSound" : nameof(PlaySound), soundName);
    }

    public void StopSound()
    {
        if (SceneManager.Instance.CurScene is { } scene && scene != this)
            scene.Node.Send(nameof(StopSound));
    }

    /// <summary>Reports an error that the game cannot go on from, in a box that leads back to prelogin.</summary>
    public void ErrorHandle(int errorNo, string? errorMsg)
    {
        Log.Warn("ErrorHandle() : errorNo={0}, msg={1}", errorNo, errorMsg);
        var par = $"no={errorNo} msg={errorMsg}";
        TracePointer.Instance.AddLog(TracePointDesignTable.SCENEGLOBAL_ERROR_HANDLE, par);
        var text = string.Format(DefString.GetSystemString(TextId.FatalError), par);
        if (LoginFlow.Current.IsOffLineMode)
            Log.Warn("msg:({0})", text);
        else
            LoginFlow.Current.ShowMsgBoxToSwitchToPrelogin(text);
    }

    /// <summary>The clean-up for a return to prelogin.</summary>
    public void OnPreloginToDoSomething()
    {
        CloseAllSystemPanelExceptSpecificPanel(PanelLoadingBar);
        CloseAllSubSceneExceptSpecificSubScene(null);
        DestroyAllSubScene();
        Event.Dispatch(SceneGlobalEventType.ON_PRELOGIN_DO);
    }

    public void SetParticleInFxPoint(Node go) => SetParticleInFxPoint(go, false);

    /// <summary>Plays an effect above the interface.</summary>
    public void SetParticleInFxPoint(Node go, bool frontUI)
    {
        if (frontUI)
            go.GetOrAdd<SetRenderQueue>().renderQueue += FrontQueueLift;

        if (_fxPoint == null)
            return;

        go.SetActive(false);
        go.Layer = _fxPoint.Layer;
        go.SetParent(_fxPoint, keepWorld: true);
        (go.Scale, go.Rotation) = (Vector3.One, Quaternion.Identity);
        go.SetActive(true);
    }

    public void SetTouchParticleActive(bool active) => _fxPoint?.SetActive(active);

    public Anchor? GetAnchor(Side side) =>
        (_anchors ??= Node.GetAllInChildren<Anchor>(includeInactive: true)).Find(anchor => anchor.Side == side);

    public void OnTickForTracePointer() => TracePointer.Instance.OnTick();

    public void SwitchSubScene(string subSceneName) => SwitchSubScene(subSceneName, false);

    public IEnumerator WaitDesign() => Wait.Until(() => DesignTableManager.Instance.Ready);

    /// <summary>Fetches the version information and then the bundle index.</summary>
    public IEnumerator LoadAssetsBundleAtSceneInit()
    {
        var downloading = true;
        LoginFlow.Current.LoadVersion(DownloadHolder);
        while (downloading)
            yield return null;

        void DownloadHolder() => AssetsAgent.Instance.DownLoadAssetBundleHolder((success, error) =>
        {
            downloading = false;
            if (!success)
                DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error);
        });
    }

    protected override void OnPreAwakeDo()
    {
        SceneType = SceneType.Main;
        SceneGlobalSingleton.Hold(this);
    }

    protected override void OnSceneAwake()
    {
        LockManager.Instance.SetGlobalCamera(this);
        DeveloperTools.Start();
    }

    // After every other hook of the frame, so that a screen with a back key of its own, which takes the key, answers it
    // alone: one press never both closes that screen and asks whether to leave.
    protected override void OnLateFrame()
    {
        if (Input.WasPressed(Key.Escape) && BackKeyQuits())
            AskToQuit();
    }

    protected override void OnSubSceneIsDone(string subSceneName) =>
        Event.Dispatch(SceneGlobalEventType.ON_SUB_SCENE_IS_DONE, new SceneGlobalEvent(subSceneName));

    protected override void OnPause(bool paused)
    {
        Log.Debug("[Global] OnApplicationPause: {0}", paused);
        if (paused)
            TracePointer.Instance.AddLog(TracePointDesignTable.ON_APPLICATION_PAUSE);
    }

    [StaticReset]
    internal static void ResetStatics() =>
        (DepositCheckCD, DepositCheckTimer, stopwatch) = (DefaultDepositCheckCD, 0, new GameStopwatch());

    // An open web page takes the key for itself.
    private bool BackKeyQuits() =>
        IsReady && !PopupWndMgr.MsgBox.SysMsgIsInShowing() && !PageViewer.IsShowing
        && SceneManager.Instance.CurScene is { SceneName: SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, IsReady: true };

    private void AskToQuit() => PopupWndMgr.MsgBox.ShowWithLogId(
        TextId.QuitQuestion,
        DefString.GetString(TextId.QuitQuestion),
        [new(DefString.Confirm, () => Device.Get<IApplication>().Quit()), new(DefString.Cancel)],
        null);
}
