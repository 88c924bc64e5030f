/*
 * Takes the betting phase from loading to the switch into the race. OnSceneAwake clears the old
 * data and adds the sub-scenes, then OnSceneEnabled requests the race and starts Load, which waits
 * for panel, sounds and data before showing the board. Load applies the current time state once by
 * hand and only then subscribes OnTimeStateChange, which from there on drives music, polling and
 * the switch. The fields paused and _switchSceneed decide whether that switch may happen.
 * Sub-scenes opening and closing hide or restore the board through SetPanelActive once Progress
 * has reached 1.
 */
namespace Game.Scene;

/// <summary>
/// The betting scene "derbybet": loads the board and the derby's sounds, asks for the race, follows the time state
/// with its music, polls for the next race, and hands over to the race once it starts with its result known.
/// </summary>
public sealed class SceneDerbyBet : SceneBase
{
    /// <summary>
    /// Least number of seconds between two requests while waiting for the next race.
    /// </summary>
    public const float TimeStateCheckInterval = 1.0f;

    private const string PanelName = "panel_derby_bet";
    private const string AwardTheme = "ThemeDerbyAwardRecord";
    /// <summary>
    /// Seconds without race data after which Load asks again.
    /// </summary>
    private const float RaceDataRetry = 5;

    /// <summary>The sub-scenes that cover the board.</summary>
    public static readonly List<string> HidePanelSubScenes = ["playerinfo", "messageBoard", "ranking", "mission", "dailyReward", "config"];

    // The other features' screens are added by name: one that is not built yet is simply not there.
    private const string OtherSubScenesNamespace = "Game.Scene";

    private static readonly string[] OtherSubScenes =
    [
        "SubScenePlayerInfo", "SubSceneMessageBoard", "SubSceneVipList", "SubSceneRanking", "SubSceneEvaluation",
        "SubSceneEvents", "SubSceneConfig", "SubSceneMission", "SubSceneDailyReward",
    ];

    /// <summary>
    /// Set by OnPause close to the start; while true, the switch to the race is held back. The
    /// betting state clears it.
    /// </summary>
    private bool paused;
    private PanelDerbyBet? _panelbet;
    private AudioCtrl? _audioSoundController;
    private AudioCtrl? _audioSound2Controller;
    private AudioCtrl? _audioBgmController;
    /// <summary>
    /// Negative infinity lets the first request through, whatever the clock says.
    /// </summary>
    private float _timeStateCheckTimer = float.NegativeInfinity;
    /// <summary>
    /// Latch: further events in the same state must not switch the scene a second time.
    /// </summary>
    private bool _switchSceneed;

    public static bool IsLogout { get; set; }

    private static DerbyData Data => DerbyData.Current;

    /// <summary>Leaves for the lobby, unless the race is about to start or has just started.</summary>
    public static void RequestSwitchToLobby()
    {
        if (!CheckCanBackToLobby())
            return;

        SceneManager.Instance.CurScene?.Node.Send(nameof(PlaySound), "derby_normalButton");
        BLUA.CallMethod("QOR/player/scene/PlayerScene.lua", "PlayerScene", "leave_game", "");
    }

    /// <summary>Leaving is refused from five seconds before the race's start to five seconds after it.</summary>
    public static bool CheckCanBackToLobby()
    {
        int now = GameTime.instance.GetAdjustTime();
        int start = Data.TimeStampCountdownEnd;
        // With the start at 100, leaving is allowed up to 95, refused from 96 to 104 and allowed
        // again from 105.
        return now <= start - 5 || now >= start + 5;
    }

    /// <summary>Sent by name, by the board and the command handler.</summary>
    public void PlaySound(string soundName)
    {
        // The first set of sounds is searched before the second, and nothing plays until the first
        // is loaded. A name found in neither is ignored.
        if (_audioSoundController == null)
            return;

        if (_audioSoundController.HasClip(soundName))
            _audioSoundController.Play(soundName);
        else if (_audioSound2Controller != null && _audioSound2Controller.HasClip(soundName))
            _audioSound2Controller.Play(soundName);
    }

    public void SetPanelActive(bool active)
    {
        // Hidden by a zero scale, not by deactivating, so the node's active state is untouched;
        // the drawer is treated the same way.
        if (_panelbet != null)
            _panelbet.Node.Scale = active ? Vector3.One : Vector3.Zero;
        var drawer = GetSubScene<SubSceneDerbyHorseInfo>();
        if (active)
            drawer?.ShowScene();
        else
            drawer?.HideScene();
    }

    protected override void OnSceneAwake()
    {
        LockManager.Instance.AddCameraByScene(this);
        (IsLogout, _switchSceneed, paused) = (false, false, false);
        SceneName = SceneNameDefine.MAIN_SCENE_DERBY_BET;
        AddNewSubScene<SubSceneDerbyHorseInfo>().AnchorCenter = AnchorCenter;
        foreach (var other in OtherSubScenes)
            AddNewSubScene($"{OtherSubScenesNamespace}.{other}");

        // Must come before the request in OnSceneEnabled; clearing later could wipe the answer.
        Data.BetData.Clear();
        Data.IngameData.Clear();
        PlayerData.Instance.Evaluation.Check();
        PlayerRanking.Game = RankingGameType.DERBY;
    }

    protected override void OnScenePreload() => SceneName = SceneNameDefine.MAIN_SCENE_DERBY_BET;

    protected override void OnSceneEnabled()
    {
        RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestFirstDerbyData, "");
        foreach (var sub in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            sub.Preload();

        StartRoutine(Load());
    }

    protected override void OnSceneDisabled()
    {
        _panelbet?.Hide();
        Data.Event.RemoveListener(DerbyDataEventType.OnStateChange, OnTimeStateChange);
    }

    protected override void OnSceneDestroy() => ProjLuaCalls.RemoveLuaSubTheme(AwardTheme);

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        // The drawer is not in the list, so the board stays visible beside it. While loading,
        // sub-scenes leave the board alone.
        if (Progress >= 1 && HidePanelSubScenes.Contains(subSceneName))
            SetPanelActive(false);
    }

    /// <summary>
    /// Restores the board after any sub-scene closes, whether or not that one had hidden it.
    /// </summary>
    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (Progress >= 1)
            SetPanelActive(true);
    }

    // Minimising is a pause; losing the focus is not.
    protected override void OnPause(bool paused)
    {
        // Only the moment counts, not the argument: a call inside the window where leaving is
        // refused sets the field.
        if (!CheckCanBackToLobby())
            this.paused = true;
    }

    private IEnumerator Load()
    {
        var request = PanelManager.Instance.LoadPanel(PanelName, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(request, 0);
        loads.AddRoutine(SceneAudio.Load(new AudioBuilder(AudioType.Bgm, "derby_GambleMusic", "derby_tenSecondMusic"), music => _audioBgmController = music), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(
            ["game_click", "sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "sys_get_chat", "derby_tenRepeat", "derby_addBet", "derby_changePage1", "derby_changePage2", "derby_normalButton"],
            sounds => _audioSoundController = sounds), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(["derby_ready1", "derby_ready2", "derby_final"], sounds => _audioSound2Controller = sounds), 0);
        yield return RunLoads(loads);

        _panelbet = PanelManager.Instance.GetPanel<PanelDerbyBet>(PanelName);
        while (_panelbet is { IsReady: false })
            yield return null;

        float asked = (float)Clock.Time;
        while (!Data.BetData.dataReady)
        {
            // The time of asking moves on only when a request is sent. If the connection is lost
            // at second 3 and returns at second 12, the request goes out at once instead of after
            // another five seconds.
            if (Clock.Time - asked > RaceDataRetry && StackCore.Instance.IsConnected)
            {
                RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestFirstDerbyData, "");
                asked = (float)Clock.Time;
            }

            yield return null;
        }

        Progress = 1;
        while (Progress < 1)
            yield return null;

        // The theme is optional: null skips the wait, otherwise its ready function is polled once
        // a frame.
        if (ProjLuaCalls.AddLuaSubTheme(AwardTheme) is { } isReady)
        {
            while (!isReady.Invoke<bool>())
                yield return null;
        }

        _panelbet?.Show();
        // State changes during loading reached no listener here, so the present state is applied
        // by hand, with null for the event.
        OnTimeStateChange(null);
        if (!Data.Event.HasListener(DerbyDataEventType.OnStateChange, OnTimeStateChange))
            Data.Event.AddListener(DerbyDataEventType.OnStateChange, OnTimeStateChange);
    }

    private void OnTimeStateChange(DerbyDataEvent? e)
    {
        int state = Data.TimeState;
        if (state == DerbyData.TimeStateNextGame)
        {
            // After a request at 20.0, an event at 20.5 sends nothing and one at 21.1 asks again.
            if (Clock.Time > _timeStateCheckTimer + TimeStateCheckInterval)
            {
                RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestFirstDerbyData, "");
                _timeStateCheckTimer = (float)Clock.Time;
            }
        }
        else if (state == DerbyData.TimeStateIngameStart && !_switchSceneed)
        {
            // If the result is missing or the game was paused, the scene stays with the betting
            // music. The latch remains open, so a later event in this state can still switch.
            if (Data.IngameData.isReady && !paused)
            {
                SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_DERBY_PLAY, true);
                _switchSceneed = true;
            }
            else if (_audioBgmController != null)
            {
                PlayMusic("derby_GambleMusic");
            }

            // Reached whether or not the scene switches, but no more once the latch is set.
            Data.BetData.RecordPlayerBet();
        }
        else if (state == DerbyData.TimeStateCountdown && _audioBgmController != null)
        {
            PlayMusic("derby_tenSecondMusic");
        }
        else if (state == DerbyData.TimesStateBet && _audioBgmController != null)
        {
            PlaySound("derby_ready1");
            PlayMusic("derby_GambleMusic");
            paused = false;
        }
    }

    /// <summary>
    /// Callers must have checked that the music is loaded; the controller is used here without a
    /// null test.
    /// </summary>
    private void PlayMusic(string name)
    {
        _audioBgmController!.Loop = true;
        _audioBgmController.Play(name);
    }
}
