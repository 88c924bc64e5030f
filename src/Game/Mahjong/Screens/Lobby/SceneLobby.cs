/*
 * Runs the lobby scene, which shows the panel with the title bar, or a sub-scene. On start it adds
 * the sub-scenes, starts their preloading and loads the rest. Once that is done, opening a
 * sub-scene hides the title bar and, for those in HidePanelSubScenes, the panel too. Closing the
 * last one brings the panel back and schedules CheckTitleBar, which shows the bar and then opens
 * the list that SwitchSubscene asks for, if any.
 */
namespace Game.Scene;

/// <summary>The mahjong lobby: the ways to a table, the title bar and the platform's services.</summary>
public sealed partial class SceneLobby : SceneBase
{
    /// <summary>
    /// If another sub-scene opens within this time, CheckTitleBar finds it and leaves the bar
    /// hidden.
    /// </summary>
    private const float TitleBarDelay = 0.1f;

    /// <summary>The values of <see cref="PlayerGamePlatform.SwitchSubscene"/>.</summary>
    private const uint OpenTableList = 1;
    private const uint OpenRaceList = 2;

    /// <summary>The sub-scenes that fill the screen; the others open over the panel.</summary>
    private static readonly string[] HidePanelSubScenes =
        ["config", "events", "store", "item", "playerinfo", "mail", "race", "raceList", "tableList", "friend", "ranking"];

    /// <summary>
    /// Null until Load has succeeded, so the scene's events reach it through OrNull.
    /// </summary>
    private PanelLobby? _panelLobby;

    private static PanelTitleBar? TitleBar => SceneGlobal.Instance.PanelTitleBar.OrNull();

    public int UIRootHeight() => Screen.DesignHeight;

    public int UIRootWidth() => Screen.DesignWidth;

    /// <summary>Also sent by name, by panels that cover the lobby.</summary>
    public void SetPanelActive(bool active)
    {
        _panelLobby.OrNull()?.SetActive(active);
        if (active)
            TitleBar?.Show();
        else
            TitleBar?.Hide();
    }

    /// <summary>Shows the title bar, unless a sub-scene is open, and then the list that the player came for.</summary>
    public void CheckTitleBar()
    {
        if (CurSubScene is { } open)
        {
            Log.Info("TitleBar is not show[CurSubScene(SceneName:{0}, objectName:{1})]", open.SceneName, open.Name);
            return;
        }

        TitleBar?.Show(0, OpenRequestedList);
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneStart()
    {
        // The sub-scenes must be added first, because StartPreloads collects those that exist at
        // that moment.
        AddServices();
        StartPreloads();
        StartRoutine(Load());
    }

    protected override void OnSceneEnabled()
    {
        PlayerData.Instance.MjLobbyPopupManager.Init();
        PlayerRanking.Game = RankingGameType.MJ;
    }

    protected override void OnSceneDisabled()
    {
        CloseCurSubScene();
        TitleBar?.Hide();
    }

    /// <summary>
    /// A check that is still waiting must not run on a destroyed scene.
    /// </summary>
    protected override void OnSceneDestroy() => CancelCall(nameof(CheckTitleBar));

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        if (!IsLoadResourceDone)
            return;

        // Opening "store" hides the panel; a name outside the list leaves it showing. The title
        // bar goes in both cases.
        if (HidePanelSubScenes.Contains(subSceneName))
            _panelLobby.OrNull()?.SetActive(false);

        if (TitleBar is { IsActive: true } bar)
            bar.Hide();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        // A closing while the lobby itself is inactive, or while that sub-scene is still
        // preloading, must not bring the panel and the title bar back.
        if (!IsActive || GetSubScene(subSceneName) is { IsPreloading: true })
            return;

        // When another sub-scene is already the current one, the panel is left as it is.
        if (CurSubScene == null)
            _panelLobby.OrNull()?.SetActive(true);

        // Several closings in quick succession share the one pending check.
        if (!IsCallPending(nameof(CheckTitleBar)))
            CallAfter(nameof(CheckTitleBar), TitleBarDelay);
    }

    private void AddServices()
    {
        NotificationBehaviour.Touch();
        AddNewSubScene<SubScenePrepaidPromotion>();
        AddNewSubScene<SubSceneItem>();
        AddNewSubScene<SubSceneStore>();
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubSceneFriend>();
        AddNewSubScene<SubSceneMail>();
        AddNewSubScene<SubSceneRace>();
        AddNewSubScene<SubSceneRaceList>();
        AddNewSubScene<SubSceneTableList>();
        AddNewSubScene<SubSceneEvaluation>();
        AddNewSubScene<SubSceneLuckyDeposit>();
        AddNewSubScene<SubSceneDailyReward>();
        AddNewSubScene<SubSceneMission>();
        AddNewSubScene<SubSceneEvents>();
        AddNewSubScene<SubSceneActivities>();
        AddNewSubScene<SubSceneRanking>();
        AddNewSubScene<SubScenePlayerInfo>();
    }

    /// <summary>
    /// Carries out the request left in SwitchSubscene, 1 for the table list and 2 for the race
    /// list, and then clears it, so that the next showing of the title bar does not open the list
    /// again. With another value it returns at once.
    /// </summary>
    private void OpenRequestedList()
    {
        var platform = PlayerData.Instance.GamePlatform;
        switch (platform.SwitchSubscene)
        {
            case OpenTableList:
                WndTypeManager.Instance.NowWndType = WndType.TableList;
                CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_TABLE_LIST);
                break;
            case OpenRaceList:
                CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RACE_LIST);
                break;
            default:
                return;
        }

        platform.SwitchSubscene = 0;
    }
}
