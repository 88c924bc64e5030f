/*
 * Answers the server's table checks and moves the player to the scene that fits. Checks run one at
 * a time: the end of one calls TableCheckageRpcProcessDone, which starts the next from the queue
 * or lowers IsTableCheckageRpcDoing. A download request takes a longer way, through
 * DownloadAndPreloadAtlas and HideLoadingBar to ChangeScene. RpcReceiveListenerEnable connects
 * both kinds of event, and OpenSession calls it before connecting.
 */
namespace Game.Project.Manager;

// After the login: the server's table checks, one at a time, and the choice of the next scene.
public sealed partial class LoginManager
{
    /// <summary>A table check is open; further ones wait in <see cref="TableCheckageRpcQueue"/>.</summary>
    [Transient]
    public bool IsTableCheckageRpcDoing { get; set; }

    /// <summary>
    /// Each entry starts one waiting check, in order of arrival. ResetAll empties the queue
    /// together with the flag, as a check of the last run has no place in the next.
    /// </summary>
    public Queue<Action> TableCheckageRpcQueue { get; } = [];

    public void RpcReceiveListenerEnable(bool enable)
    {
        SetListening(MjData.Current.Event, MjEventType.MJ_TableCheckage, MJ_TableCheckageRpc, enable);
        SetListening(SceneGlobal.Instance.Event, SceneGlobalEventType.ON_DOWNLOAD_AB, HandleOnDownloadAB, enable);
    }

    public void MJ_TableCheckageRpc(MjEvent check)
    {
        var type = check.Argument<uint>(0);
        HideNetworkPopup();
        switch (type)
        {
            case MjDefine.BoardCheckType.IN_BOARD:
                LogTableCheck(" ChangeScene");
                // For mahjong, ChangeScene closes the check itself. Closing it here as well would
                // start two waiting checks for one that ended.
                ChangeScene(true);
                break;
            case MjDefine.BoardCheckType.OUT_BOARD:
                TableCheckageRpcProcessDone();
                break;
            case MjDefine.BoardCheckType.IN_BOARD_AGAIN when IsInScenePlay():
                LogTableCheck(" Reconnect background in table");
                // The player is at the table already, so there is no scene to change and the check
                // can close at once.
                TableCheckageRpcProcessDone();
                break;
            case MjDefine.BoardCheckType.IN_BOARD_AGAIN:
                // The check stays open until the platform's reply has brought the player to the table.
                LogTableCheck("DownloadAndPreloadAtlas");
                break;
            default:
                Log.Warn("No process for this type: ({0})", type);
                // An unknown type must close its check too, or the ones behind it would wait for
                // good.
                TableCheckageRpcProcessDone();
                break;
        }
    }

    /// <summary>
    /// Call it once for each check that ends. With two waiting, the first call runs one and leaves
    /// the flag up, the second runs the other, and the third finds the queue empty and lowers the
    /// flag.
    /// </summary>
    public void TableCheckageRpcProcessDone()
    {
        if (TableCheckageRpcQueue.Count == 0)
        {
            Log.Info("All TableCheckageRpc from Queue is done");
            IsTableCheckageRpcDoing = false;
            return;
        }

        Log.Info("ChangeScene Done and do next TableCheckageRpc from Queue [Count:{0}]", TableCheckageRpcQueue.Count);
        // The entry leaves the queue before it runs, so a check that ends within its own call goes
        // on to the next one and not to itself.
        TableCheckageRpcQueue.Dequeue()();
    }

    /// <summary>Goes to the scene of the platform lobby or of mahjong; the scripts see to the other platforms.</summary>
    public void ChangeScene(bool canPlay)
    {
        Log.Debug("Run ChangeScene, canPlay({0})", canPlay);
        var current = PlayerData.Instance.GamePlatform;
        switch ((GamePlatformEnum)current.Platform)
        {
            // The case with the condition has to stand before the plain Mahjong case, which would
            // take a player at a table to the lobby.
            case GamePlatformEnum.Mahjong when current.IsPlayGame == 1:
                if (SceneGlobal.Instance.PanelTitle is { IsActive: true } title)
                    title.Hide(true);

                // A player who is at the table stays in the loaded scene, but the check is still
                // closed below.
                if (!IsInScenePlay())
                    SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PLAY, false);

                TableCheckageRpcProcessDone();
                break;
            case GamePlatformEnum.Mahjong:
                SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_LOBBY, true);
                BoardManager.Instance.ShutDown();
                TableCheckageRpcProcessDone();
                break;
            case GamePlatformEnum.Lobby:
                if (GameRuntime.LoadedSceneName != SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY)
                    SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, true);

                BoardManager.Instance.ShutDown();
                break;
        }
    }

    public void HandleOnDownloadAB(SceneGlobalEvent request) => DownloadAndPreloadAtlas(true);

    /// <summary>Fetches the pictures of the player's companions before returning to a table.</summary>
    public void DownloadAndPreloadAtlas(bool canPlay)
    {
        LoadingBar.ShowLoading();
        LoadingBar.SetDownloadText("DownLoadMMAssetBundle...");
        var roles = PlayerData.Instance.Role.RoleLists.Select(role => role.RoleId);
        // The download's callback starts a coroutine instead of changing the scene, because the
        // loading bar has to finish first.
        ABDownloadManager.Instance.DownloadRoleListAB(roles, () => StartRoutine(HideLoadingBar(canPlay)));
    }

    /// <summary>
    /// The bar runs to its end and is hidden before the scene changes, so it isn't cut off halfway.
    /// </summary>
    public IEnumerator HideLoadingBar(bool canPlay)
    {
        yield return Wait.Until(LoadingBar.RunDone);
        LoadingBar.HideLoading();
        ChangeScene(canPlay);
    }

    private static void LogTableCheck(string what) =>
        Log.Debug(">>>>>>>>>>MJ_TableCheckageRpc do process:{0}.<<<<<<<<<<", what);

    /// <summary>
    /// Repeated calls are harmless to the count of listeners: adding is skipped when the listener
    /// is there. Sign-ins add theirs anew, and a doubled listener could handle one table check
    /// twice and so release two from the queue.
    /// </summary>
    private static void SetListening<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener, bool listen)
        where T : EventBase, new()
    {
        if (!listen)
            dispatcher.RemoveListener(eventType, listener);
        else if (!dispatcher.HasListener(eventType, listener))
            dispatcher.AddListener(eventType, listener);
    }
}
