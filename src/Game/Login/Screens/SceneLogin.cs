/*
 * Loads the title screen and hands its panel to PanelManager. OnSceneStart starts Load, which
 * gathers the panel, the music and the effects in one aggregator; these fill _panelLogin and
 * _audioSoundController. OnSceneSwitched adds the panel, so it depends on LoadPanel having
 * finished by then.
 */
namespace Game.Scene;

/// <summary>The title screen's scene: its panel, music and sounds.</summary>
public sealed class SceneLogin : SceneBase
{
    private static readonly string[] Sounds = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click"];

    /// <summary>
    /// Stays null until LoadPanel succeeds; after a failed load OnSceneSwitched adds nothing.
    /// </summary>
    private PanelBase? _panelLogin;
    private AudioCtrl? _audioSoundController;

    public void PlaySound(string name)
    {
        // A sound asked for before the effects have loaded is dropped with a warning, not queued.
        if (_audioSoundController != null)
            _audioSoundController.Play(name);
        else
            Log.Warn("AudioSoundController is null! file={0}", name);
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        BoardManager.Instance.StartUp();
        StartRoutine(Load());
        var machine = Device.Get<ISystemFacts>();
        DebugTracer.Debug(
            DebugTracer.KEY_INFO, "ProcessorType: {0} ProcessorCount: {1} SystemMemorySize: {2}  ",
            machine.ProcessorType, machine.ProcessorCount, machine.MemoryMegabytes);
    }

    protected override void OnSceneSwitched()
    {
        if (_panelLogin != null)
            PanelManager.Instance.AddPanel(PanelNameDefine.PANEL_LOGIN, _panelLogin);
    }

    private IEnumerator Load()
    {
        var loads = new RoutineAggregator();
        loads.AddRoutine(LoadPanel(), 0);
        loads.AddRoutine(SceneAudio.LoadMusic(BgmName.LOBBY), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(Sounds, player => _audioSoundController = player), 0);
        yield return RunLoads(loads);
        Progress = 1;
    }

    private IEnumerator LoadPanel()
    {
        var request = PanelManager.Instance.LoadPanelAndActive(PanelNameDefine.PANEL_LOGIN, AnchorCenter);
        while (!request.IsDone)
            yield return null;

        if (request.Error is { } error)
        {
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            // Ends the routine without throwing, and leaves _panelLogin null.
            yield break;
        }

        _panelLogin = request.Panel!;
        // A loaded panel need not be ready yet, so this waits frame by frame before the routine
        // counts as done.
        while (!_panelLogin.IsReady)
            yield return null;
    }
}
