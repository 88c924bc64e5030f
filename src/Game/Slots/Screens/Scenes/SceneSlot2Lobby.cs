namespace Game.Scene;

/// <summary>
/// The second game's lobby: the stalls under the title bar, with the platform's services and the game's machine list
/// and award records as sub-scenes, preloaded three at a time. Its panel shows once the panel, the music and the sounds
/// are loaded and the first page of machines is in; it moves to the machine when the house has seated the player.
/// </summary>
public sealed class SceneSlot2Lobby : SceneBase
{
    public const string FuncNamePreloadSubScene = "PreloadSubScene";
    private const int Preloaders = 3;

    public static readonly string[] HidePanelSubScenes =
    [
        "config", "events", "store", "item", "playerinfo", "mail", "bankruptcy", "evaluation", "luckyDeposit", "ranking",
        "mission",
    ];

    private static readonly string[] LobbyEffects = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "sys_get_chat"];

    private PanelSlot2Lobby? _panelSlot2Lobby;
    private AudioCtrl? _audioSoundController;
    private bool _barShown;

    public List<string> HidePanelSubSceneList => [.. HidePanelSubScenes];

    private static PanelTitleBar? Bar => SceneGlobal.Instance.PanelTitleBar.OrNull();

    /// <summary>Sent by name: the clip once; the lobby has no looped sounds.</summary>
    public void PlaySound(string name)
    {
        if (_audioSoundController == null)
            Log.Warn("AudioSoundController is null! file={0}", name);
        else
            _audioSoundController.Play(name);
    }

    public void SetPanelActive(bool active)
    {
        _panelSlot2Lobby.OrNull()?.SetActive(active);
        if (!active)
            Bar?.Hide();
        else
            Bar?.Show();
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        AddNewSubScene<SubSceneItem>();
        AddNewSubScene<SubSceneStore>();
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubSceneEvaluation>();
        AddNewSubScene<SubSceneLuckyDeposit>();
        AddNewSubScene<SubSceneSlot2MachineInfo>();
        AddNewSubScene<SubSceneSlot2AwardRecord>();
        AddNewSubScene<SubScenePrepaidPromotion>();
        PreloadSubScenesSideBySide(Preloaders);
        StartRoutine(LoadAssets());
    }

    protected override void OnSceneEnabled()
    {
        PlayerData.Instance.Slot2LobbyPopupManager.Init();
        var events = Slot2Data.Current.Event;
        if (!events.HasListener(Slot2EventType.OnReplySignIn, OnSignedIn))
            events.AddListener(Slot2EventType.OnReplySignIn, OnSignedIn);

        PlayerRanking.Game = RankingGameType.SLOT2;
    }

    protected override void OnSceneDisabled()
    {
        Bar?.Hide();
        CloseCurSubScene();
        _panelSlot2Lobby.OrNull()?.SetActive(false);
        Slot2Data.Current.Event.RemoveListener(Slot2EventType.OnReplySignIn, OnSignedIn);
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (Progress < 1)
            return;

        if (HidePanelSubScenes.Contains(subSceneName))
            _panelSlot2Lobby.OrNull()?.SetActive(false);

        if (Bar is { IsActive: true } bar)
            bar.Hide();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (Progress < 1 || GetSubScene(subSceneName) is { IsPreloading: true })
            return;

        if (CurSubScene == null && _panelSlot2Lobby.OrNull() is { } lobby)
            lobby.Show(lobby.ShowTicketMsgOrPopup);

        Bar?.Show();
    }

    private static void OnSignedIn(Slot2Event e) => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);

    private IEnumerator LoadAssets()
    {
        var lobby = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT2_LOBBY, AnchorCenter);
        var steps = new RoutineAggregator();
        steps.AddRoutine(lobby, 1);
        steps.AddRoutine(SceneAudio.LoadMusic(SlotSound.Slot2LobbyMusic), 5);
        steps.AddRoutine(SceneAudio.LoadEffects(LobbyEffects, sounds => _audioSoundController = sounds), 6);
        yield return RunLoads(steps);
        if (lobby.Error is { } failure)
        {
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, failure.Message);
            yield break;
        }

        _panelSlot2Lobby = lobby.Panel as PanelSlot2Lobby;
        yield return Wait.Until(() => _panelSlot2Lobby?.IsReady != false);

        // The entry brings the first page; the lobby has nothing to show before it.
        yield return Wait.Until(() => Slot2Data.Current.MachineSum != 0);
        Progress = 1;
        _panelSlot2Lobby?.Show(null);
        _barShown = false;
        Bar?.Show(0, () => _barShown = true);
        yield return Wait.Until(() => (_barShown || Bar == null) && _panelSlot2Lobby?.IsActive != false);
        Log.Debug("Lobby and TitleBar show finish, do next process.");
        _panelSlot2Lobby?.ShowTicketMsgOrPopup();
    }
}
