/*
 * Runs the lobby from opening to closing and decides when the tile panel and the title bar may be
 * seen. Enabling the scene adds the sub-scenes, then starts the preloads and the loading routine,
 * and asks the server for the title list. From then on the sub-scene callbacks drive the display:
 * opening one hides the title bar and, for the listed names, the panel, and closing it brings them
 * back. Progress, CurSubScene and the panel field decide whether a callback has an effect.
 */
namespace Game.Scene;

/// <summary>The player's home: the game tiles, the title bar and the platform's services.</summary>
public sealed partial class ScenePlatformLobby : SceneBase
{
    private const string PanelName = "panel_platform_lobby";
    private const float TitleBarDelay = 0.1f;
    private const float FirstSocialSync = 5;
    private const float SocialSyncPeriod = 10;

    /// <summary>The sub-scenes that fill the screen; the others open over the tiles.</summary>
    private static readonly string[] HidePanelSubScenes =
        ["config", "events", "store", "item", "playerinfo", "mail", "VipCertificate", "bankruptcy", "friend", "ranking"];

    private Node? _panelPlatformLobbyObj;

    private static PanelTitleBar? TitleBar => SceneGlobal.Instance.PanelTitleBar.OrNull();

    /// <summary>Also sent by name, by panels that cover the lobby.</summary>
    public void SetPanelActive(bool active)
    {
        // Calls that come before the panel is loaded are ignored; Load shows it later.
        if (_panelPlatformLobbyObj == null)
            return;

        _panelPlatformLobbyObj.SetActive(active);
        if (active)
            _panelPlatformLobbyObj.Get<PanelPlatformLobby>()?.Show();
    }

    /// <summary>Shows the title bar, unless a sub-scene is open.</summary>
    public void CheckTitleBar()
    {
        if (CurSubScene is { } open)
            Log.Info("TitleBar is not show[CurSubScene(SceneName:{0}, objectName:{1})]", open.SceneName, open.Name);
        else
            TitleBar?.Show();
    }

    protected override void OnSceneAwake() => LockManager.Instance.AddCameraByScene(this);

    protected override void OnSceneEnabled()
    {
        // StartPreloads collects the sub-scenes present at that moment, so they have to be added
        // first.
        AddServices();
        StartPreloads();
        StartRoutine(Load());
        RpcSender.TitleSystemRequest(TitleProtocol.List, 0);
    }

    protected override void OnSceneDisabled()
    {
        TitleBar?.Hide();
        CloseCurSubScene();
    }

    protected override void OnSubSceneEnabled(string subSceneName)
    {
        // Sub-scenes that become enabled while the lobby is still loading must not change the
        // display.
        if (Progress < 1)
            return;

        // The names are compared exactly, case included: "store" hides the panel, "Store" would
        // not.
        if (HidePanelSubScenes.Contains(subSceneName))
            SetPanelActive(false);

        if (TitleBar is { IsActive: true } bar)
            bar.Hide();
    }

    protected override void OnSubSceneDisabled(string subSceneName)
    {
        // Closing the lobby also closes its sub-scene, and a preload can end in a disable too;
        // neither may bring the panel back.
        if (!IsActive || GetSubScene(subSceneName) is { IsPreloading: true })
            return;

        // With another sub-scene still open, the panel keeps its present state.
        if (CurSubScene == null)
            SetPanelActive(true);

        CallAfter(nameof(CheckTitleBar), TitleBarDelay);
    }

    private void AddServices()
    {
        NotificationBehaviour.Touch();
        AddNewSubScene<SubSceneBankruptcy>();
        AddNewSubScene<SubSceneLuckyDeposit>();
        AddNewSubScene<SubSceneRanking>();
        AddNewSubScene<SubScenePlayerInfo>();
        AddNewSubScene<SubScenePrepaidPromotion>();
        AddNewSubScene<SubSceneItem>();
        AddNewSubScene<SubSceneStore>();
        AddNewSubScene<SubSceneConfig>();
        AddNewSubScene<SubSceneDailyReward>();
        AddNewSubScene<SubSceneMission>();
        AddNewSubScene<SubSceneEvents>();
        AddNewSubScene<SubSceneActivities>();
        AddNewSubScene<SubSceneVipCertificate>();
        AddNewSubScene<SubSceneFriend>();
        AddNewSubScene<SubSceneMail>();
    }

    private void FacebookAction()
    {
        // The call repeats until TryStart succeeds, then cancels itself: tries come at 5, 15, 25
        // and so on.
        if (SocialSync.TryStart())
            CancelCall(nameof(FacebookAction));
    }
}
