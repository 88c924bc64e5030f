namespace Game.Scene;

/// <summary>
/// What the lobbies of both slot games share: the lobby panel under the title bar, with its sub-scenes told to preload by
/// three preloaders side by side; the panel is hidden under the services that cover it, and shows once the panel, the
/// music and the sounds are loaded and the first page of machines is in.
/// </summary>
public abstract class SlotLobbyScene<TPanel> : SceneBase
    where TPanel : PanelBase, ISlotLobbyPanel
{
    public const string FuncNamePreloadSubScene = "PreloadSubScene";
    private const int Preloaders = 3;

    private static readonly string[] LobbyEffects = ["sys_info_bell", "sys_ui", "sys_getreward", "sys_wrong", "game_click", "sys_get_chat"];

    private TPanel? _panel;
    private AudioCtrl? _audioSoundController;
    private bool _barShown;
    private bool _leaving;

    public bool IsLoadResourceDone { get; private set; }

    /// <summary>The sub-scenes under which the lobby panel is hidden.</summary>
    protected abstract string[] HidePanelSubScenes { get; }

    protected abstract string PanelName { get; }

    protected abstract string MusicName { get; }

    /// <summary>The machines of the game; 0 until the first page has come.</summary>
    protected abstract int MachineSum { get; }

    protected TPanel? Panel => _panel.OrNull();

    private static PanelTitleBar? Bar => SceneGlobal.Instance.PanelTitleBar.OrNull();

    /// <summary>Sent by name, by <see cref="SceneGlobal.PlaySound(string)"/>: the clip once; a lobby loops none.</summary>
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
        Panel?.SetActive(active);
        if (active)
            Bar?.Show();
        else
            Bar?.Hide();
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    /// <summary>
    /// Adds the platform's services (the backpack, the shop, the calendar, the settings, the profile, the events, the
    /// rating, the offers, the rankings and the missions) and the game's machine list and award records, preloads them
    /// and loads the lobby.
    /// </summary>
    protected void Begin<TMachineList, TAwardRecord>()
        where TMachineList : SceneBase
        where TAwardRecord : SceneBase
    {
        AddNewSubScene<SubSceneItem>();
        AddNewSubScene<SubSceneStore>();
        AddNewSubScene<SubSceneDailyReward>();
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubScenePlayerInfo>();
        AddNewSubScene<SubSceneEvents>();
        AddNewSubScene<SubSceneEvaluation>();
        AddNewSubScene<SubSceneLuckyDeposit>();
        AddNewSubScene<TMachineList>();
        AddNewSubScene<TAwardRecord>();
        AddNewSubScene<SubScenePrepaidPromotion>();
        AddNewSubScene<SubSceneRanking>();
        AddNewSubScene<SubSceneMission>();
        PreloadSubScenesSideBySide(Preloaders);
        StartRoutine(LoadAssets());
    }

    protected override void OnSceneDisabled()
    {
        // Leaving: the sub-scene that closes now must not bring the bar back over the next scene.
        _leaving = true;
        Bar?.Hide();
        CloseCurSubScene();
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (!IsLoadResourceDone)
            return;

        if (HidePanelSubScenes.Contains(subSceneName))
            Panel?.SetActive(false);

        if (Bar is { IsActive: true } bar)
            bar.Hide();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        if (_leaving || !IsLoadResourceDone || GetSubScene(subSceneName) is { IsPreloading: true })
            return;

        if (CurSubScene == null && Panel is { } panel)
            panel.Show(panel.ShowTicketMsgOrPopup);

        Bar?.Show();
    }

    private IEnumerator LoadAssets()
    {
        var panel = PanelManager.Instance.LoadPanel(PanelName, AnchorCenter);
        var loads = new RoutineAggregator();
        loads.AddRoutine(panel, 1);
        loads.AddRoutine(SceneAudio.LoadMusic(MusicName), 5);
        loads.AddRoutine(SceneAudio.LoadEffects(LobbyEffects, sounds => _audioSoundController = sounds), 6);
        yield return RunLoads(loads);

        if (panel.Error is { } error)
        {
            Progress = 1;
            SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, error.Message);
            yield break;
        }

        _panel = panel.Panel as TPanel;
        yield return Wait.Until(() => _panel == null || _panel.IsReady);

        // The house brings the first page with the entry; until then there is nothing to show.
        yield return Wait.Until(() => MachineSum != 0);
        Progress = 1;
        IsLoadResourceDone = true;
        _panel?.Show(null);
        _barShown = false;
        Bar?.Show(0, () => _barShown = true);
        yield return Wait.Until(() => (_barShown || Bar == null) && (_panel?.IsActive ?? true));
        Log.Debug("Lobby and TitleBar show finish, do next process.");
        _panel?.ShowTicketMsgOrPopup();
    }
}
