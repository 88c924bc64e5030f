namespace Game.Scene;

/// <summary>
/// The second game's machine. It loads the play screen and the win celebration with the music and two channels of
/// sounds, hosts the pay table, the award records, the offer to keep the machine, the rate-the-app prompt and the
/// events as sub-scenes, tells the screen when those open and close, and answers the house's idle check.
/// </summary>
public sealed class SceneSlot2Play : SceneBase
{
    // The chat's sound too: the title bar sounds a private message that comes while the player spins.
    private static readonly string[] Effects =
    [
        "sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "slot2_turn_start", "slot2_turn_ing",
        "slot2_turn_end", "slot2_money", "slot2_allwin", "slot2_billing", "slot2_joker", "game_result_win",
        "game_result_prize1", "game_result_prize2", "slot2_win_firework", "slot1_moneybigwin", "slot1_line",
        SoundName.SYS_GET_CHAT,
    ];

    private static readonly Dictionary<string, int> CoveringSubScenes = new()
    {
        [SceneNameDefine.SUB_SCENE_EVALUATION] = Slot2EventType.OnNotifyEvaluationState,
        [SceneNameDefine.SUB_SCENE_SLOT2_AWARD_RECORD] = Slot2EventType.OnNotifyAwardInfoState,
        [SceneNameDefine.SUB_SCENE_SLOT2_PAYTABLE] = Slot2EventType.OnNotifyPayTableState,
    };

    private PanelSlot2Play? _panelSlot2Game;
    private PanelSlot2AwardEffect? _panelSlot2AwardEffect;
    private AudioCtrl? _audioSoundController1;
    private AudioCtrl? _audioSoundController2;

    /// <summary>Sent by name: once, on the first channel that is free.</summary>
    public void PlaySound(string soundName) => PlayOn(soundName, loop: false);

    /// <summary>Sent by name: looped, once the scene has loaded.</summary>
    public void PlayLoopSound(string soundName)
    {
        if (Progress >= 1)
            PlayOn(soundName, loop: true);
    }

    public void StopSound()
    {
        if (_audioSoundController1 == null)
        {
            Log.Warn("AudioSoundController1 is null!");
            return;
        }

        _audioSoundController1.Stop();
        if (_audioSoundController2 == null)
            Log.Warn("AudioSoundController2 is null!");
        else
            _audioSoundController2.Stop();
    }

    public void ServerRpcListenerEnabled(bool enabled)
    {
        var events = Slot2Data.Current.Event;
        events.RemoveListener(Slot2EventType.OnSystemNotice, OnSystemNotice);
        events.RemoveListener(Slot2EventType.OnPlayingMachineData, OnPlayingMachineData);
        if (!enabled)
            return;

        events.AddListener(Slot2EventType.OnSystemNotice, OnSystemNotice);
        events.AddListener(Slot2EventType.OnPlayingMachineData, OnPlayingMachineData);
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        AddSubScenes();
        StartRoutine(LoadAssets());
        PreloadSubScene();
    }

    protected override void OnSceneEnabled() => ServerRpcListenerEnabled(true);

    protected override void OnSceneDisabled()
    {
        ServerRpcListenerEnabled(false);
        CloseCurSubScene();
        _panelSlot2Game.OrNull()?.SetActive(false);
    }

    protected override void OnSubSceneEnabled(string subSceneName) => Notify(subSceneName, true);

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (!GameRuntime.IsShuttingDown && Progress >= 1)
            Notify(subSceneName, false);
    }

    private static void Notify(string subSceneName, bool shown)
    {
        if (CoveringSubScenes.TryGetValue(subSceneName, out var id))
            Slot2Data.Current.Raise(id, shown);
    }

    private void PlayOn(string soundName, bool loop)
    {
        if (_audioSoundController1 == null)
        {
            Log.Warn("AudioSoundController1 is null! file={0}", soundName);
            return;
        }

        if (!_audioSoundController1.IsPlaying)
        {
            _audioSoundController1.Loop = loop;
            _audioSoundController1.Play(soundName);
            return;
        }

        if (_audioSoundController2 == null)
        {
            Log.Warn("AudioSoundController2 is null! file={0}", soundName);
            return;
        }

        if (!_audioSoundController2.IsPlaying)
        {
            _audioSoundController2.Loop = loop;
            _audioSoundController2.Play(soundName);
        }
    }

    private static void OnSystemNotice(Slot2Event e) => SlotIdleCheck.Ask(e.paramsList[0]);

    private void OnPlayingMachineData(Slot2Event e) => CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT2_PRELEAVE);

    private void AddSubScenes()
    {
        AddNewSubScene<SubSceneSlot2Paytable>();
        AddNewSubScene<SubSceneSlot2Preleave>();
        AddNewSubScene<SubSceneSlot2AwardRecord>();
        AddNewSubScene<SubSceneEvaluation>();
        AddNewSubScene<SubSceneEvents>();
    }

    // Every sub-scene is told to preload in the same frame.
    private void PreloadSubScene()
    {
        foreach (var scene in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            scene.Preload();
    }

    private IEnumerator LoadAssets()
    {
        var play = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT2_INGAME, AnchorCenter);
        var effect = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT2_AWARD_EFFECT, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(play, 0);
        loads.AddRoutine(effect, 0);
        loads.AddRoutine(LoadAudioBgm(), 0);
        loads.AddRoutine(LoadAudioSound(), 0);
        yield return RunLoads(loads);

        if ((play.Error ?? effect.Error) is { } error)
        {
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            yield break;
        }

        _panelSlot2Game = play.Panel as PanelSlot2Play;
        _panelSlot2AwardEffect = effect.Panel as PanelSlot2AwardEffect;

        // Either panel ready is enough to go on.
        yield return Wait.Until(() => _panelSlot2Game?.IsReady != false || _panelSlot2AwardEffect?.IsReady != false);
        Progress = loads.Progress;
        yield return Wait.Until(() => Progress >= 1);
        _panelSlot2Game?.SetParent(this);
        _panelSlot2Game?.SetActive(true);
        _panelSlot2AwardEffect?.SetParent(this);
        _panelSlot2AwardEffect?.SetActive(false);
    }

    private IEnumerator LoadAudioBgm() => SceneAudio.LoadMusic(SlotSound.Slot2MachineMusic);

    // The same effects twice, one set a channel, built side by side; each that fails goes to the error handler alone.
    private IEnumerator LoadAudioSound()
    {
        var first = SceneAudio.LoadEffects(Effects, sounds => _audioSoundController1 = sounds);
        var second = SceneAudio.LoadEffects(Effects, sounds => _audioSoundController2 = sounds);
        for (bool firstLoads = true, secondLoads = true; firstLoads | secondLoads;)
        {
            firstLoads = firstLoads && first.MoveNext();
            secondLoads = secondLoads && second.MoveNext();
            if (firstLoads || secondLoads)
                yield return null;
        }
    }
}
