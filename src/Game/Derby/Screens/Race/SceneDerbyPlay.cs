/*
 * Loads what a race needs and serves as its sound desk. OnSceneAwake adds the settlement and
 * starts two routines side by side: one preloads the sub-scenes, the other gathers the panel,
 * sounds, music, racecourse and figures. When those loads have ended and the render settings are
 * found, the panel is shown and the horse data is requested from the server. The loads also fill
 * the audio players that PlayBgm and PlaySound choose from, which the race director reaches by
 * sending those names to the scene's node. Disabling the scene resets the clock and the race data.
 */
using Game.Project.Derby;

namespace Game.Scene;

/// <summary>
/// The race scene "derbyplay": it loads the display, the race's sounds and music and the racecourse, applies the
/// scene's fog, and plays every sound of the race on request. The race's own components then run it.
/// </summary>
public sealed class SceneDerbyPlay : SceneBase
{
    public const string FuncNamePreloadSubScene = "PreloadSubScene";

    /// <summary>
    /// A clip that the race asks for must be listed here or in CommonSounds, since a single sound
    /// found in neither player is dropped without a warning.
    /// </summary>
    private static readonly string[] RaceSounds =
    [
        "derby_start_1", "derby_start_2", "derby_one2", "derby_two2", "derby_three3", "derby_four2", "derby_five2", "derby_six2",
        "derby_one1", "derby_two1", "derby_three1", "derby_four1", "derby_five1", "derby_six1", "derby_process1_1",
        "derby_process1_2", "derby_process2_1", "derby_process2_2", "derby_process2_3", "derby_process3_1", "derby_process3_2",
        "derby_process3_3", "derby_process4_1", "derby_process4_2", "derby_process5_1", "derby_process5_2", "derby_process6_1_1",
        "derby_process6_1_2", "derby_process6-2", "derby_process1_3", "derby_process6-3", "derby_process6-4", "derby_process7",
        "derby_startFiveSec", "derby_gun", "derby_double", "derby_smallWin", "derby_noWin", "derby_spray_money", "derby_start_3",
        "derby_process6-5", "derby_process6-6",
    ];

    private static readonly string[] CommonSounds = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "slot1_shimmer", "derby_Shutter"];

    private readonly Queue<SceneBase> _preloadSubScenePool = [];
    /// <summary>
    /// Two music players let the race music and the cheers sound together; which one plays is
    /// decided by the one that holds the clip.
    /// </summary>
    private AudioCtrl? _audioBgmController;
    private AudioCtrl? _audioBgm2Controller;
    private AudioCtrl? _audioSoundController;
    private AudioCtrl? _audioSound2Controller;
    private PanelDerbyPlay? _panelDerbyPlay;
    /// <summary>
    /// Also the sign that the course is ready: LoadRacecourse waits until this is set or the load
    /// has failed.
    /// </summary>
    private Node? _racecourse;
    private RaceCourseAsset? _course;

    public void PlayBgm(string bgmName)
    {
        if (_audioBgmController == null)
        {
            Log.Warn("AudioSoundController is null! file={0}", bgmName);
            return;
        }

        // The first player is asked before the second, so a clip held by both would play from the
        // first.
        var player = _audioBgmController.HasClip(bgmName) ? _audioBgmController
            : _audioBgm2Controller != null && _audioBgm2Controller.HasClip(bgmName) ? _audioBgm2Controller : null;
        if (player == null)
            return;

        player.Loop = false;
        player.Play(bgmName);
    }

    public void PlaySound(string soundName)
    {
        // Only the first player is required. The second one may still be loading, and its clips
        // are then simply not found.
        if (_audioSoundController == null)
        {
            Log.Warn("AudioSoundController is null! file={0}", soundName);
            return;
        }

        var player = _audioSoundController.HasClip(soundName) ? _audioSoundController
            : _audioSound2Controller != null && _audioSound2Controller.HasClip(soundName) ? _audioSound2Controller : null;
        if (player == null)
            return;

        player.Loop = false;
        player.Play(soundName);
    }

    public void PlaySound(List<string> playlist)
    {
        if (_audioSoundController == null)
        {
            Log.Warn("AudioSoundController is null! file={0}", string.Concat(playlist));
            return;
        }

        // Playlists use the race sounds alone, without a look into the common ones. Empty names,
        // which stand for a horse without a clip, are taken out, and shuffling is off because the
        // order makes the sentence: a number, then what is said of it.
        _audioSoundController.Loop = false;
        _audioSoundController.Play([.. playlist.Where(name => name.Length > 0)], suffle: false);
    }

    /// <summary>
    /// A rehearsal aid that nothing in the play calls: makes up a dead heat in shuffled order, its story and its place
    /// in the history, so that the race can be played without the house's result.
    /// </summary>
    public static void WhenDebugDo()
    {
        var data = DerbyData.Current;
        var ranking = Enumerable.Range(1, DerbyDefine.MAX_HORSE_COUNT).ToList();
        // Shuffled in place, before the story and the records below are made from the same list,
        // so that all of them agree on the result.
        QV_ScriptTool.Shuffle(ranking);
        var race = data.IngameData;
        race.finalRankFromServer = ranking;
        race.racingType = DerbyRacingType.DoubleLine;
        race.racingData.CreateRacingData(ranking, (int)DerbyRacingType.DoubleLine);
        race.racingData.CreateRacingFinalData(ranking, (int)DerbyRacingType.DoubleLine);

        // A day's races are numbered from the day of the year times a million.
        var info = data.horseInfoData;
        int day = Clock.Wall.DayOfYear;
        // On day 32 a number of 32000004 is kept and becomes 32000005 below; on day 33 it restarts
        // at 33000000 and becomes 33000001.
        if (info.raceNumber / 1_000_000 != day)
            info.raceNumber = day * 1_000_000;
        info.raceNumber++;
        var odds = data.BetData.BetKey2Odds;
        // The history gets a copy, so a later change to the race's ranking doesn't alter the
        // record.
        info.raceNumber2RaceRecord[info.raceNumber] = [.. ranking];
        info.raceNumber2FirstwinOdd[info.raceNumber] = odds.GetValueOrDefault($"{ranking[0]}");
        info.raceNumber2DoublewinOdd[info.raceNumber] = odds.GetValueOrDefault(DerbyData.CombineKey(ranking[0], ranking[1]));
    }

    protected override void OnSceneAwake()
    {
        LockManager.Instance.AddCameraByScene(this);
        SceneName = SceneNameDefine.MAIN_SCENE_DERBY_PLAY;
        // Added before the sub-scenes are gathered, so that the settlement can be preloaded with
        // them and is ready at the end of the race.
        AddNewSubScene<SubSceneDerbySettle>().AnchorCenter = AnchorCenter;
        foreach (var sub in Node.GetAllInChildren<SceneBase>().Where(scene => scene.SceneType == SceneType.Sub))
            _preloadSubScenePool.Enqueue(sub);
        StartRoutine(PreloadSubScene());
        StartRoutine(LoadAsset());
        var popups = SceneGlobal.Instance.PopupWndMgr;
        popups.MsgBox.ClearMsgBoxQueue();
        popups.MsgBox.Hide();
        popups.MsgBox.HideWithScrollBar();
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }

    protected override void OnSceneDisabled()
    {
        // The replay slows the whole clock, so leaving in the middle of it would otherwise carry
        // the slow motion into the next scene.
        Clock.Scale = 1;
        DerbyData.Current.IngameData.Clear();
    }

    protected override void OnSceneDestroy() => _course?.UnloadRacecourse();

    private IEnumerator PreloadSubScene()
    {
        while (_preloadSubScenePool.TryDequeue(out var scene))
        {
            scene.Preload();
            // Gives up one frame after starting a load, but doesn't wait for it to end: this
            // spreads the starts over several frames.
            if (scene.IsPreloading)
                yield return null;
        }
    }

    private IEnumerator LoadAsset()
    {
        // Must come before the race measures its distances, since from here on the markers travel
        // with rider_04. They keep their world placement when attached.
        if (World.FindNode("DistanceMain") is { } markers && World.FindNode("rider_04") is { } horse)
            markers.SetParent(horse, keepWorld: true);

        var loads = new RoutineAggregator();
        loads.AddRoutine(LoadPanel(), 0);
        // The callback stores the player once its clips are loaded; until then PlaySound only logs
        // a warning.
        loads.AddRoutine(SceneAudio.LoadEffects(RaceSounds, sounds => _audioSoundController = PlayingOnWake(sounds)), 0);
        loads.AddRoutine(SceneAudio.LoadEffects(CommonSounds, sounds => _audioSound2Controller = PlayingOnWake(sounds)), 0);
        loads.AddRoutine(SceneAudio.Load(new AudioBuilder(AudioType.Bgm, "derby_start7s", "derby_start22s"), music => _audioBgmController = music), 0);
        loads.AddRoutine(SceneAudio.Load(new AudioBuilder(AudioType.Bgm, "derby_cheers"), music => _audioBgm2Controller = music), 0);
        loads.AddRoutine(LoadRacecourse(), 0);
        if (World.FindNode("Horses") is { } horses)
            loads.AddRoutine(DerbyFigures.Load(horses), 0);
        // Nothing below runs until the loads have ended, as the panel and the music player are
        // used there.
        yield return RunLoads(loads);

        SceneRenderSettingConfig? settings;
        // The settings are looked for again each frame until they turn up among the scene's
        // children, so progress can't reach 1 without them.
        while ((settings = Node.GetInChildren<SceneRenderSettingConfig>()) == null)
            yield return null;

        SceneManager.Instance.SetRanderSettingAndLightMap(settings);
        Progress = 1;
        _panelDerbyPlay?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        PlayBgm("derby_start7s");
        RpcSender.DerbyServerCmd((int)DerbyRpcCmdDefine.RequestHorseDataAndHistory, "");
    }

    private static AudioCtrl PlayingOnWake(AudioCtrl sounds)
    {
        sounds.Source.PlayOnEnable = true;
        return sounds;
    }

    private IEnumerator LoadPanel()
    {
        // On an error the panel stays null, and LoadAsset then passes over showing it.
        var request = PanelManager.Instance.LoadPanel(PanelDerbyPlay.PanelName, AnchorCenter);
        while (!request.IsDone)
            yield return null;

        if (request.Error is null)
            _panelDerbyPlay = request.Panel as PanelDerbyPlay;
    }

    private IEnumerator LoadRacecourse()
    {
        string name = BLUA.CallMethod<string>("QOR/player/derby/PlayerDerby.lua", "PlayerDerby", "get_racecourse_name") ?? "";
        _course = new RaceCourseAsset(name);
        _course.SetRacecourseToLoad(new AssetUri(GuiPathDefine.RACECOURSEROOT, name, typeof(Template)));
        // Set inside the callback and read by the loop at the end, so that a failed load ends the
        // wait as well as a finished one.
        bool failed = false;
        AssetsManager.Instance.GetObject(_course.GetRacecourseToLoad()!, (loaded, error, _) =>
        {
            // An asset that loads without an error but isn't a template counts as a failure too,
            // with a message made up from the course's name.
            if (error != null || loaded?.Asset is not Template course)
            {
                string problem = error?.Message ?? $"load racecourse {name} fail.";
                Log.Warn("{0}", problem);

                // Without a course the race cannot be shown: the loading would wait for ever.
                failed = true;
                SceneGlobal.Instance.ErrorHandle(ExceptionType.BUILD_AUDIO_REQUEST_ERROR, problem);
                return;
            }

            // Hands the loaded asset to the course object, which OnSceneDestroy later asks to
            // unload it.
            _course.SetRacecourseLoaded(loaded);
            _racecourse = course.Instantiate(null, DerbyDefine.RACECOURSE_TW);
            _racecourse.ResetPlacement();
        });
        while (_racecourse == null && !failed)
            yield return null;
    }
}
