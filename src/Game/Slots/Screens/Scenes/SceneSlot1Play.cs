/*
 * Drives the machine from loading to leaving. Start-up adds the sub-scenes, starts the loading
 * routine and tells the sub-scenes to preload; that routine fills the panel and sound fields,
 * which the other methods treat as absent until then. Progress reaching 1 marks the end of
 * loading, failed or not, and opens the way for looped sounds and for reactions to closing
 * sub-scenes. While the scene is enabled it also listens on the event hub of the game's shared
 * data, and lets go of it when disabled.
 */
namespace Game.Scene;

/// <summary>
/// The first game's machine. It loads the play screen with its music and sounds, hosts the bonus games, the pay
/// table, the award records and the offer to keep the machine as sub-scenes, and answers the house's idle check.
/// </summary>
public sealed class SceneSlot1Play : SceneBase
{
    private static readonly string[] HidePanelSubScenes = [SceneNameDefine.SUB_SCENE_SLOT1_BONUS];

    // The chat's sound too: the title bar sounds a private message that comes while the player spins.
    private static readonly string[] Effects =
    [
        "sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", SlotSound.Turn, "slot1_slowlyturn",
        "slot1_moneywin", "slot1_line", "slot1_cutsheet", "slot1_bonus", SlotSound.Billing, SlotSound.BigWin,
        "slot1_box_in", "slot1_cash_register", "slot1_cash_rep", "slot1_drum_roll", "slot1_moneybigwin",
        "slot1_shimmer", "slot1_whoosh", "slot1_slip", "slot1_magic_chime", SoundName.SYS_GET_CHAT,
    ];

    private PanelSlot1Play? _panelSlot1Game;
    private AudioCtrl? _audioSoundController;

    public void PlaySound(string name)
    {
        if (_audioSoundController == null)
        {
            Log.Warn("AudioSoundController is null! file={0}", name);
            return;
        }

        // One controller plays both kinds of sound, so the loop flag is set before each play;
        // otherwise a clip played after a looped one would inherit its setting.
        _audioSoundController.Loop = false;
        _audioSoundController.Play(name);
    }

    public void PlayLoopSound(string name)
    {
        if (Progress < 1 || _audioSoundController == null)
            return;

        _audioSoundController.Loop = true;
        _audioSoundController.Play(name);
    }

    public void StopSound()
    {
        if (_audioSoundController != null)
            _audioSoundController.Stop();
        else
            Log.Warn("AudioSoundController is null!");
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        AddNewSubScene<SubSceneSlot1Bonus>();
        AddNewSubScene<SubSceneSlot1Paytable>();
        AddNewSubScene<SubSceneSlot1Preleave>();
        AddNewSubScene<SubSceneSlot1AwardRecord>();
        AddNewSubScene<SubSceneEvaluation>();
        StartRoutine(LoadAssets());
        // The search covers the scene's children, so it has to come after the sub-scenes are
        // added.
        foreach (var scene in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            scene.Preload();
    }

    protected override void OnSceneEnabled()
    {
        var events = Slot1Data.Current.Event;
        events.AddListener(Slot1EventType.OnSystemNotice, OnSystemNotice);
        events.AddListener(Slot1EventType.OnPlayingMachineData, OnPlayingMachineData);
    }

    protected override void OnSceneDisabled()
    {
        var events = Slot1Data.Current.Event;
        events.RemoveListener(Slot1EventType.OnSystemNotice, OnSystemNotice);
        events.RemoveListener(Slot1EventType.OnPlayingMachineData, OnPlayingMachineData);
        CloseCurSubScene();
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (!HidePanelSubScenes.Contains(subSceneName) || _panelSlot1Game.OrNull() is not { } panel)
            return;

        // Scaling to zero hides the panel without deactivating it. Only the closing of the bonus
        // sets the scale back to one, so a name added to the hidden list needs its own way back.
        panel.Node.Scale = Vector3.Zero;
        panel.CancelCalls();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        // A sub-scene that closes during loading is ignored, so the panel gets no bonus end before
        // it is ready. After a failed load Progress is 1 as well, and the missing panel ends the
        // method instead.
        if (Progress < 1 || _panelSlot1Game.OrNull() is not { } panel)
            return;

        if (subSceneName == SceneNameDefine.SUB_SCENE_SLOT1_BONUS)
        {
            panel.Node.Scale = Vector3.One;
            panel.OnBonusGameEnd();
        }
        else if (subSceneName == SceneNameDefine.SUB_SCENE_EVALUATION)
        {
            panel.OnEvolutionHide();
        }
    }

    /// <summary>
    /// The notice must carry at least one parameter, as the first is read without a check.
    /// </summary>
    private static void OnSystemNotice(Slot1Event e) => SlotIdleCheck.Ask(e.paramsList[0]);

    private void OnPlayingMachineData(Slot1Event e) => CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_SLOT1_PRELEAVE);

    private IEnumerator LoadAssets()
    {
        var panel = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT1_INGAME, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(panel, 0);
        loads.AddRoutine(SceneAudio.LoadMusic(SlotSound.MachineMusic), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds), 0);
        yield return RunLoads(loads);

        if (panel.Error is { } error)
        {
            // Progress is completed on failure too, while the panel field stays null.
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            yield break;
        }

        _panelSlot1Game = panel.Panel as PanelSlot1Play;
        // A panel of another type becomes null in the cast, and the null test then ends the wait
        // at once instead of holding Progress below 1 forever.
        yield return Wait.Until(() => _panelSlot1Game == null || _panelSlot1Game.IsReady);
        Progress = 1;
        _panelSlot1Game?.SetActive(true);
    }
}
