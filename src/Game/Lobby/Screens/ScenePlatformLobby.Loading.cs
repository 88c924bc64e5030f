/*
 * Fills the lobby when it opens: sub-scenes are preloaded in the background while Load brings in
 * the panel, the music and two sets of sound effects. StartPreloads fills one queue that three
 * routines empty together, so a queued scene goes to one of them. The loads hand over their
 * results in fields, which PlaySound and SetPanelActive read and which may still be null. After
 * the loads, Load shows the panel and schedules the title bar and the social sync.
 */
namespace Game.Scene;

public sealed partial class ScenePlatformLobby
{
    private const int PreloadRoutines = 3;

    private readonly Queue<SceneBase> preloadSubScenePool = [];
    private AudioCtrl? _audioSoundController;
    private AudioCtrl? _audioSound2Controller;

    /// <summary>Sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>.</summary>
    public void PlaySound(string name)
    {
        // While the first set is missing a request just logs a warning, even for a clip of the
        // second set; later, a name in neither set is dropped silently.
        if (_audioSoundController == null)
            Log.Warn("AudioSoundController is null! file={0}", name);
        else if (_audioSoundController.HasClip(name))
            _audioSoundController.Play(name);
        else if (_audioSound2Controller != null && _audioSound2Controller.HasClip(name))
            _audioSound2Controller.Play(name);
    }

    // Nothing of a game that was left stays loaded in the lobby.
    private static void DestroyGameGlobals() =>
        World.FindAll<SceneGameGlobalBase>().ForEach(global => global.Node.Destroy());

    private void StartPreloads()
    {
        // Entries left from an earlier opening would otherwise be queued a second time.
        preloadSubScenePool.Clear();
        foreach (var scene in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            preloadSubScenePool.Enqueue(scene);

        for (int i = 0; i < PreloadRoutines; i++)
            StartRoutine(PreloadSubScenes());
    }

    private IEnumerator PreloadSubScenes()
    {
        while (preloadSubScenePool.TryDequeue(out var scene))
        {
            scene.Preload();
            // A scene that is ready at once costs no wait; for another the routine gives way once,
            // then takes the next without waiting for that preload to end.
            if (scene.IsPreloading)
                yield return null;
        }
    }

    private IEnumerator Load()
    {
        string[] effects = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click"];
        var loads = new RoutineAggregator();
        loads.AddRoutine(QOR.RunLua ? LoadScriptPanel() : LoadCompiledPanel(), 0);
        loads.AddRoutine(SceneAudio.LoadMusic(BgmName.PLATFORM_LOBBY), 1);
        loads.AddRoutine(SceneAudio.LoadEffects(effects, sounds => _audioSoundController = sounds), 2);
        loads.AddRoutine(SceneAudio.LoadEffects([SoundName.SYS_GET_CHAT], sounds => _audioSound2Controller = sounds), 2);
        yield return RunLoads(loads);

        Progress = 1;
        DestroyGameGlobals();
        while (Progress < 1)
            yield return null;

        SetPanelActive(true);
        CallAfter(nameof(CheckTitleBar), TitleBarDelay);
        CallEvery(nameof(FacebookAction), FirstSocialSync, SocialSyncPeriod);
    }

    private IEnumerator LoadScriptPanel()
    {
        ProjLuaCalls.LuaLoadPanelAndTable(PanelName, AnchorCenter, "QOR/panel/PanelPlatformLobby", "PanelPlatformLobby");
        // The script call returns no panel, so this polls until the scripts have made one.
        while ((_panelPlatformLobbyObj = ProjLuaCalls.LuaGetPanelObj(PanelName)) == null)
            yield return null;

        SetPanelActive(false);
    }

    private IEnumerator LoadCompiledPanel()
    {
        var request = PanelManager.Instance.LoadPanel(PanelName, AnchorCenter);
        while (!request.IsDone)
            yield return null;

        // A failure is logged and does not stop Load; while the field is null, SetPanelActive does
        // nothing.
        if (request.Error is { } error)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error.Message);
        else
            _panelPlatformLobbyObj = request.Panel?.Node;
    }
}
