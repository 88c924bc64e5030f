/*
 * Loads the lobby's panel, music and sounds, while separate routines preload its sub-scenes. The
 * preload routines draw from one shared queue. Load gathers its three loads in one aggregator and
 * waits for them; if the panel has no error, it marks the loading as done, activates the panel and
 * schedules the first title bar check.
 */
namespace Game.Scene;

public sealed partial class SceneLobby
{
    private static readonly string PanelName = PanelNameDefine.PANEL_LOBBY;
    private const int PreloadRoutines = 3;
    private const float FirstTitleBarDelay = 0.2f;

    private static readonly string[] Effects =
        ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "sys_get_chat"];

    private Queue<SceneBase> preloadSubScenePool = [];
    private AudioCtrl? _audioSoundController;

    /// <summary>Whether the panel, the sounds and every sub-scene have been loaded.</summary>
    public bool IsLoadResourceDone { get; private set; }

    /// <summary>Sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>.</summary>
    public void PlaySound(string name)
    {
        // Until LoadEffects has handed over its controller, a sound is logged and not played.
        if (_audioSoundController != null)
            _audioSoundController.Play(name);
        else
            Log.Warn("AudioSoundController is null! file={0}", name);
    }

    private void StartPreloads()
    {
        preloadSubScenePool = new(Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub));
        for (int i = 0; i < PreloadRoutines; i++)
            StartRoutine(PreloadSubScene());
    }

    private IEnumerator PreloadSubScene()
    {
        while (preloadSubScenePool.TryDequeue(out var scene))
        {
            // A sub-scene that is already preloading or done is not started again; the routine
            // only waits for it and then takes the next, so this queue has at most three under
            // way.
            if (scene is { IsPreloading: false, IsPreloadDone: false })
                scene.Preload();

            yield return Wait.Until(() => scene.IsPreloadDone);
        }
    }

    private IEnumerator Load()
    {
        var panel = PanelManager.Instance.LoadPanel(PanelName, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(panel, 0);
        loads.AddRoutine(SceneAudio.LoadMusic(BgmName.LOBBY), 2);
        loads.AddRoutine(SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds), 3);
        yield return RunLoads(loads);

        Progress = 1;
        // A failed panel load ends here, although Progress is already 1: IsLoadResourceDone stays
        // false, and no title bar check is scheduled.
        if (panel.Error is { } error)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error.Message);
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            yield break;
        }

        yield return Wait.Until(() => Progress >= 1);
        IsLoadResourceDone = true;
        _panelLobby = panel.Panel as PanelLobby;
        _panelLobby.OrNull()?.SetActive(true);
        CallAfter(nameof(CheckTitleBar), FirstTitleBarDelay);
    }
}
