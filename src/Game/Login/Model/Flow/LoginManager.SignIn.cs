/*
 * Starts a sign-in through the SDK and turns the token it yields into a session on the game
 * server. The login methods only set up the SDK and call it; the answer comes later to
 * ProcessSuccess_Nuro, which runs InitServerInfo and then EstablishSession_Nuro. That coroutine
 * trades the token for a game token, and OpenSession connects with it and calls LoginResultCb. A
 * refusal unlocks the login screen and goes to a callback, while a missing server or a failed
 * connection ends in a fatal box.
 */
namespace Game.Project.Manager;

// Signing in through the SDK, and the hand-off to the game server.
public sealed partial class LoginManager
{
    private const float EstablishSeconds = 30;

    /// <summary>
    /// Set together by InitServerInfo: when the server is there, so is its address. OpenSession
    /// relies on that.
    /// </summary>
    private GameServer? _server;
    private ServerAddress? _serverAddress;

    /// <summary>Called once, when the next session has been established.</summary>
    public Action? LoginResultCb { get; set; }

    /// <summary>Receives the <see cref="AccExceptionNo"/> of a refused sign-in.</summary>
    public Action<int>? OnPasswordLoginFailCb { get; set; }

    /// <summary>Receives the reason, in the player's words, why the SDK's token could not be exchanged.</summary>
    public Action<string>? OnTokenLoginFailCb { get; set; }

    public bool IsSessionEstablishing() => Session.IsSessionEstablishing;

    /// <summary>
    /// Goes by the Auid, which a successful token exchange fills in, and not by the name or
    /// password.
    /// </summary>
    public bool HasLoginInfo() => !string.IsNullOrEmpty(Account.Auid);

    /// <summary>
    /// Does nothing while a session is being established. The outcome is not known on return; it
    /// arrives through the SDK's handlers.
    /// </summary>
    public void LoginByOneClick_Nuro()
    {
        if (PrepareSdk(forFacebook: false))
            NuroFunction.LoginByOneClickV2();
    }

    public void LoginByPassword_Nuro(string acc, string pwd)
    {
        if (PrepareSdk(forFacebook: false))
            NuroFunction.LoginByPlayerIDWithPassword(acc, pwd);
    }

    public void LoginByFacebook_Nuro()
    {
        if (PrepareSdk(forFacebook: true))
            NuroFunction.LoginByCorvaneFacebook();
    }

    public void BindFacebook_Nuro(bool replace)
    {
        if (PrepareSdk(forFacebook: true))
            NuroFunction.BindByCorvaneFacebook();
    }

    /// <summary>Chooses the game server and one of its addresses, once for the whole run of the app.</summary>
    public void InitServerInfo()
    {
        // Later sign-ins keep the server and the address picked first. A failed choice leaves null
        // behind, so the next call tries again.
        if (_server != null)
            return;

        _server = GetGameSever(Setup);
        _serverAddress = _server == null ? null : GetServerAddress(_server);
    }

    /// <summary>
    /// Null stands for a missing server and for one with no addresses, so GetServerAddress has at
    /// least one to pick from.
    /// </summary>
    public GameServer? GetGameSever(RuntimeSetup config)
    {
        if (config.DefaultGameServer is { Addresses.Length: > 0 } server)
            return server;

        DebugTracer.Error(DebugTracer.KEY_ERROR, "Invalid server address '{0}'", config.ServerDefault);
        return null;
    }

    public ServerAddress GetServerAddress(GameServer server) => Chance.Pick(server.Addresses);

    /// <summary>Exchanges the SDK's access token for a game token, and opens the session with that.</summary>
    public IEnumerator EstablishSession_Nuro(string token)
    {
        // RequireServer has shown the fatal box by now, so the coroutine just ends.
        if (RequireServer(LoginManagerError.EstablishSessionFail_Nuro) is not { } server)
            yield break;

        var login = Account.AskNuroTokenLogin(server.Id, NuroFunction.GetDeviceId(), token);
        yield return login;
        if (login.Error is { } error)
        {
            OnTokenLoginFail(error);
            yield break;
        }

        // Written only after the exchange has succeeded; a refused token leaves the account's Auid
        // as it was.
        Account.Acc = login.Acc;
        Account.Auid = login.Auid;
        // The game token travels in the place of the user name, with an empty password.
        yield return OpenSession(login.OrvexToken, "", LoginManagerError.EstablishSessionFail_Nuro);
    }

    public void OnPasswordLoginFail(int code, string errMsg = "")
    {
        DebugTracer.Debug(DebugTracer.KEY_LOGIN, "{0}", errMsg);
        // The screen is unlocked before the callback runs, so the callback finds it usable and a
        // lock it takes itself is not undone.
        EndSignIn();
        if (OnPasswordLoginFailCb != null)
            OnPasswordLoginFailCb(code);
        else
            Log.Warn("need to set OnPasswordLoginFail callback");
    }

    /// <summary>
    /// The player sees the two numbers; errMsg goes to the log alone.
    /// </summary>
    public void LoginErrorHandler(LoginManagerError errorNo, int subErrorNo, string errMsg)
    {
        Log.Warn("LoginErrorHandler: errorNo({0}),errMsg({1})", errorNo, errMsg);

        // Hiding an earlier fatal box would leave the player with none.
        if (!MsgBoxShowOnceFlag)
            HideMsgBox();

        HideNetworkPopup();
        var text = DefString.Format(TextId.LoginFailed, (int)errorNo, subErrorNo);
        Trace(TracePointDesignTable.LOGINMANAGER_LOGIN_ERROR, text);
        ShowMsgBoxToSwitchToPrelogin(text);
    }

    /// <summary>Gives the login screen back to the player.</summary>
    private static void EndSignIn()
    {
        HideNetworkPopup();
        LockManager.Instance.UnlockUI(LockKey.LOGIN_LOCK);
    }

    /// <summary>
    /// False means that a session is being established and the SDK must not be called. The app id
    /// and the address are set here because the SDK call follows at once; a value of NOT_SET leaves
    /// the SDK's own setting in force.
    /// </summary>
    private bool PrepareSdk(bool forFacebook)
    {
        if (IsSessionEstablishing())
            return false;

        if (forFacebook && GameRuntime.FacebookId != GameRuntime.NOT_SET)
            FacebookPlatform.SetLoginFacebookAppId(GameRuntime.FacebookId);
        else if (forFacebook)
            Log.Warn("GameRuntime.FacebookId is null, use default setting");

        if (GameRuntime.NuroUrl != GameRuntime.NOT_SET)
            NuroFunction.SetServiceUrl(GameRuntime.NuroUrl);
        else
            Log.Warn("GameRuntime.NuroUrl is null, use default setting");

        return true;
    }

    /// <summary>
    /// A null result has already been reported to the player, so callers only have to stop.
    /// </summary>
    private GameServer? RequireServer(LoginManagerError failure)
    {
        if (_server == null)
            LoginErrorHandler(failure, 0, "No game server to sign in to.");

        return _server;
    }

    private void OnTokenLoginFail(ExceptionBase error)
    {
        Log.Warn("AskNuroTokenLoginRequest get error.[errorNo:{0}, message{1}]", error.No, error.Message);
        if (RetryIfReloggingIn())
            return;

        EndSignIn();
        // A maintenance notice is shown in the server's words, without its code. Other errors give
        // the player just their number.
        OnTokenLoginFailCb?.Invoke(error.No == WebApiExceptionNo.WEB_API_MAINTAIN
            ? TextOf(error)
            : DefString.Format(TextId.LoginRefused, error.No));
    }

    private IEnumerator OpenSession(string username, string password, LoginManagerError failure)
    {
        // The listeners go on before connecting, so that events raised while the session is being
        // established are heard.
        AddSessionEventListeners();
        RpcReceiveListenerEnable(true);
        var request = Session.Establish(_serverAddress!.Host, _serverAddress.Port, username, password, EstablishSeconds);
        yield return request;
        if (HasFailed(request, failure, "Failed to establish session"))
            yield break;

        // The slot is emptied before the call. A callback that sets a new one for the next session
        // would otherwise see it wiped.
        var established = LoginResultCb;
        LoginResultCb = null;
        established?.Invoke();
    }

    /// <summary>
    /// Not a mere test: a failure is also shown to the player here, so ask once for each request.
    /// </summary>
    private bool HasFailed(AsyncOpBase request, LoginManagerError failure, string what)
    {
        if (request.Error is { } error)
            LoginErrorHandler(failure, error.No, $"{what}: {error}");

        return request.Error != null;
    }
}
