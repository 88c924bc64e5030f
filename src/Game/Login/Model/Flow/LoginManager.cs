namespace Game.Project.Manager;

/// <summary>
/// Takes the player from the start of the app into a game session, keeps the session alive, and owns the one way back
/// after a fatal error. It outlives every scene and every reset of the other managers.
/// </summary>
public sealed partial class LoginManager : SingletonBase<LoginManager>, ILoginFlow
{
    /// <summary>A box that ends the run is up; no second one is shown.</summary>
    [Transient]
    public bool MsgBoxShowOnceFlag { get; set; }

    /// <summary>A developer's switch: behave as if newer content had been published.</summary>
    public bool TestABPopup { get; set; }

    private static MessageBox MsgBox => SceneGlobal.Instance.PopupWndMgr.MsgBox;

    private static NetworkLoadingPopup NetworkPopup => SceneGlobal.Instance.PopupWndMgr.NetLoadingPopup;

    private static PanelLoadingBar LoadingBar => SceneGlobal.Instance.PanelLoadingBar!;

    private static PlayerSession Session => PlayerData.Instance.Session;

    private static PlayerAcc Account => PlayerData.Instance.Account;

    private static RuntimeSetup Setup => ConfigManager.Instance.GetConfig<ConfigSetup>().Runtime;

    /// <summary>Shows a fatal error, unless one is showing. Its only button starts the game over from prelogin.</summary>
    /// <remarks>
    /// A scene that clears every message box (the derby's race) takes the box without its button: the flag then
    /// stands for no box, and the error is shown again.
    /// </remarks>
    public void ShowMsgBoxToSwitchToPrelogin(string msg)
    {
        if (MsgBoxShowOnceFlag && MsgBox.SysMsgIsInShowing())
            return;

        MsgBoxShowOnceFlag = true;
        StopReconnecting();
        LockManager.Instance.ForceUnlockAll();
        MsgBox.Show(msg, [new PopupBtnData(DefString.Confirm, LeaveForPrelogin)], null);
    }

    /// <summary>Screens ask this before they open a feature, and stop when it is true. A table is never left for it.</summary>
    public bool HasNewABHolderAndSwitchToPrelogin()
    {
        if (!(TestABPopup || AssetsAgent.Instance.IsGetNewVersion()) || IsInScenePlay())
            return false;

        ShowMsgBoxToSwitchToPrelogin(DefString.GetString(TextId.ContentUpdated));
        return true;
    }

    public bool IsInScenePlay() => GameRuntime.LoadedSceneName == SceneNameDefine.MAIN_SCENE_PLAY;

    public void AsyncOpOnErrorCaptured(AsyncOpEvent captured)
    {
        // Recording a failed upload of trace points would only cause the next one.
        if (captured.EventArgs is AsyncOpErrorCapturedEventArgs { Op: not TracePointerLogRequest } failure)
        {
            Trace(
                TracePointDesignTable.LOGINMANAGER_ASYNC_OP_ERROR,
                $"Async operation error!! op={failure.Op}, id={failure.Id}, error={failure.Error}");
        }
    }

    private static void Trace(int point, string? parameters = null) => TracePointer.Instance.AddLog(point, parameters);

    private static void HideNetworkPopup()
    {
        if (NetworkPopup.SysMsgIsInShowing())
            NetworkPopup.Hide();
    }

    private static void HideMsgBox()
    {
        if (MsgBox.SysMsgIsInShowing())
            MsgBox.Hide();
    }

    private void LeaveForPrelogin()
    {
        if (SceneGlobal.Instance.PanelMenu is { IsActive: true } menu)
            menu.Hide();

        if (LoadingBar.IsActive)
            LoadingBar.HideLoading(SwitchToPrelogin);
        else
            SwitchToPrelogin();
    }

    private void SwitchToPrelogin()
    {
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PRELOGIN, false);
        MsgBoxShowOnceFlag = false;
    }
}
