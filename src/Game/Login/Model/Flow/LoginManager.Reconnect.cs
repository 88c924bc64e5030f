namespace Game.Project.Manager;

// Restoring a lost session in the background.
public sealed partial class LoginManager
{
    private const uint _RECONNECTED_MAX_LIMIT_CNT = 100;
    private const uint _RECONNECTED_SHOW_LIMIT_CNT = 0;
    private const float _RECONNECTED_DELAY_TIME = 6;
    private const float _RECONNECTED_SHOW_TIME = 3600;

    private uint _OnSessionDisconnectCnt;
    private bool _isReconnectDone;
    private Routine? _nextTry;

    /// <summary>From the loss of the connection until the server has taken the player back.</summary>
    [Transient]
    public bool IsOffLineMode { get; set; }

    [Transient]
    public bool IsReloginInBackground { get; set; }

    /// <summary>Called when the connection is lost, or cannot be made, on the login screen.</summary>
    public Action? OfflineByCreateNickNameCb { get; set; }

    private static bool IsStartingUp =>
        GameRuntime.LoadedSceneName is "" or SceneNameDefine.MAIN_SCENE_INIT or SceneNameDefine.MAIN_SCENE_PRELOGIN;

    private string SceneTag => IsInScenePlay() ? "[SCENE_PLAY] " : "";

    /// <summary>The number of tries since the last login.</summary>
    public uint GetSessionDisconnectCnt() => _OnSessionDisconnectCnt;

    /// <summary>Answers a network failure in the way that suits the loaded scene.</summary>
    public void RunReconnectedProc()
    {
        if (IsStartingUp)
        {
            ShowNetworkUnreachable();
        }
        else if (GameRuntime.LoadedSceneName != SceneNameDefine.MAIN_SCENE_LOGIN)
        {
            Log.Debug("{0}IsOffLineMode({1})", SceneTag, IsOffLineMode);
            if (IsOffLineMode)
                ScheduleReconnect();
        }
        else if (Session.IsSessionEstablished)
        {
            Session.OnDisconnected("");
            ShowNetworkUnreachable();
        }
        else
        {
            ReturnToLoginScreen();
        }
    }

    private void ShowNetworkUnreachable() =>
        ShowMsgBoxToSwitchToPrelogin(DefString.GetSystemString(TextId.NetworkUnreachable));

    private void ReturnToLoginScreen()
    {
        EndSignIn();
        OfflineByCreateNickNameCb?.Invoke();
    }

    /// <summary>Has the next try follow a background sign-in that failed; false when none was running.</summary>
    private bool RetryIfReloggingIn()
    {
        if (!IsReloginInBackground)
            return false;

        ScheduleReconnect();
        return true;
    }

    private void ScheduleReconnect()
    {
        if (IsInScenePlay())
            BoardManager.Instance.IsReconnectInTable = true;

        if (_isReconnectDone || MsgBoxShowOnceFlag)
        {
            Log.Debug("{0}isReconnectDone!!!", SceneTag);
            return;
        }

        // One failure can be reported in several ways; only one try may follow from it.
        StopReconnecting();
        _nextTry = StartRoutine(DoReconnectedProc());
    }

    private void StopReconnecting() => StopRoutine(_nextTry);

    private IEnumerator DoReconnectedProc()
    {
        if (_OnSessionDisconnectCnt > _RECONNECTED_SHOW_LIMIT_CNT)
            yield return Wait.Seconds(_RECONNECTED_DELAY_TIME);

        if (_OnSessionDisconnectCnt >= _RECONNECTED_MAX_LIMIT_CNT)
        {
            GiveUpReconnecting();
            yield break;
        }

        if (!NetworkPopup.SysMsgIsInShowing())
        {
            LockManager.Instance.ForceUnlockAll();
            NetworkPopup.Show(DefString.GetSystemString(TextId.Reconnecting), _RECONNECTED_SHOW_TIME, null);
        }

        yield return DoReloginInBackground();
    }

    private IEnumerator DoReloginInBackground()
    {
        var place = IsInScenePlay() ? "InGame" : "Lobby";
        Action signIn = FacebookPlatform.IsBindFacebook() ? LoginByFacebook_Nuro : LoginByOneClick_Nuro;
        IsReloginInBackground = true;
        Log.Debug("[{0}] Run {1}", place, signIn.Method.Name);
        Log.Warn("[{0}] now _OnSessionDisconnectCnt is ({1})", place, ++_OnSessionDisconnectCnt);
        yield return DestroySingletons(keepData: true);
        signIn();
    }

    private void GiveUpReconnecting()
    {
        _OnSessionDisconnectCnt = 0;
        _isReconnectDone = true;
        IsOffLineMode = false;
        HideNetworkPopup();
        ShowNetworkUnreachable();
    }
}
