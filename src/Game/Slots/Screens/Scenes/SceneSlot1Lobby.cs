namespace Game.Scene;

/// <summary>
/// The first game's lobby: the machine carousel under the title bar, with the platform's services and the game's
/// machine list and award records as sub-scenes. It shows its panel once the first page of machines is in, and moves
/// to the machine when the house has seated the player.
/// </summary>
public sealed class SceneSlot1Lobby : SceneBase
{
    private const int PreloadRoutines = 3;

    private static readonly string[] HidePanelSubScenes =
        ["config", "events", "store", "item", "playerinfo", "mail", "bankruptcy", "evaluation", "luckyDeposit", "ranking"];

    private static readonly string[] Effects =
        ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "sys_get_chat"];

    private PanelSlot1Lobby? _panelSlot1Lobby;
    private AudioCtrl? _audioSoundController;
    private bool _titleBarShown;

    private static PanelTitleBar? TitleBar => SceneGlobal.Instance.PanelTitleBar.OrNull();

    public bool IsLoadResourceDone { get; private set; }

    /// <summary>Sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>.</summary>
    public void PlaySound(string name)
    {
        if (_audioSoundController != null)
            _audioSoundController.Play(name);
        else
            Log.Warn("AudioSoundController is null! file={0}", name);
    }

    /// <summary>Also sent by name, by the scripts' sub-scenes.</summary>
    public void SetPanelActive(bool active)
    {
        _panelSlot1Lobby.OrNull()?.SetActive(active);
        if (active)
            TitleBar?.Show();
        else
            TitleBar?.Hide();
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        AddNewSubScene<SubSceneItem>();
        AddNewSubScene<SubSceneStore>();
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubSceneEvaluation>();
        AddNewSubScene<SubSceneLuckyDeposit>();
        AddNewSubScene<SubSceneSlot1MachineInfo>();
        AddNewSubScene<SubSceneSlot1AwardRecord>();
        AddNewSubScene<SubScenePrepaidPromotion>();
        PreloadSubScenesSideBySide(PreloadRoutines);

        StartRoutine(LoadAssets());
    }

    protected override void OnSceneEnabled()
    {
        PlayerData.Instance.Slot1LobbyPopupManager.Init();
        Slot1Data.Current.Event.AddListener(Slot1EventType.OnReplySignIn, OnReplySignIn);
        PlayerRanking.Game = RankingGameType.SLOT1;
    }

    protected override void OnSceneDisabled()
    {
        TitleBar?.Hide();
        CloseCurSubScene();
        Slot1Data.Current.Event.RemoveListener(Slot1EventType.OnReplySignIn, OnReplySignIn);
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (!IsLoadResourceDone)
            return;

        if (HidePanelSubScenes.Contains(subSceneName))
            _panelSlot1Lobby.OrNull()?.SetActive(false);

        if (TitleBar is { IsActive: true } bar)
            bar.Hide();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (!IsLoadResourceDone || GetSubScene(subSceneName) is { IsPreloading: true })
            return;

        if (CurSubScene == null && _panelSlot1Lobby.OrNull() is { } panel)
            panel.Show(panel.ShowTicketMsgOrPopup);

        TitleBar?.Show();
    }

    private static void OnReplySignIn(Slot1Event e) => SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);

    private IEnumerator LoadAssets()
    {
        var panel = PanelManager.Instance.LoadPanel(PanelNameDefine.PANEL_SLOT1_LOBBY, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(panel, 1);
        loads.AddRoutine(SceneAudio.LoadMusic(SlotSound.LobbyMusic), 5);
        loads.AddRoutine(SceneAudio.LoadEffects(Effects, sounds => _audioSoundController = sounds), 6);
        yield return RunLoads(loads);

        if (panel.Error is { } error)
        {
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            yield break;
        }

        _panelSlot1Lobby = panel.Panel as PanelSlot1Lobby;
        yield return Wait.Until(() => _panelSlot1Lobby == null || _panelSlot1Lobby.IsReady);

        // The house brings the first page with the entry; until then there is nothing to show.
        yield return Wait.Until(() => Slot1Data.Current.MachineSum != 0);
        Progress = 1;
        IsLoadResourceDone = true;
        _panelSlot1Lobby?.Show(null);
        TitleBar?.Show(0, () => _titleBarShown = true);
        yield return Wait.Until(() => _titleBarShown && (_panelSlot1Lobby?.IsActive ?? true));
        Log.Debug("Lobby and TitleBar show finish, do next process.");
        _panelSlot1Lobby?.ShowTicketMsgOrPopup();
    }
}
