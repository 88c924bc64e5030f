/*
 * Checks the login manager against a test server: how refusals from the SDK and the social sign-in
 * are reported, how session events and table checks are handled, and the direct path that needs no
 * SDK. Tests of a refusal call the handlers directly and watch OnPasswordLoginFailCb, the lock on
 * the screen and the log. Tests that need a session call SignIn first, and those of the direct
 * path call UseTheHouse first, as it starts the server and passes the version check.
 */
using Wire;

namespace Game.Tests.Login;

public sealed class LoginManagerTests : OnlineTest
{
    private static LoginManager Login => LoginManager.Instance;

    // A refused account is the player's slip and one warning; anything else is logged as errors, a field each.
    [Theory]
    [InlineData(33, 0, "41004", "1")]
    [InlineData(38, 0, "41004", "2")]
    [InlineData(40, 0, "41004", "3")]
    [InlineData(16, 2, "41004", "5")]
    [InlineData(16, 1, "41004")]
    [InlineData(16, 2, "29", "2")]
    public void Every_refusal_of_the_SDK_frees_the_screen_and_is_reported(int expected, int errors, params string[] fields)
    {
        int? reported = null;
        Login.OnPasswordLoginFailCb = code => reported = code;
        // Stands for the lock of a sign-in under way; the refusal has to release it.
        LockManager.Instance.LockUI(LockKey.LOGIN_LOCK);

        // The second field counts only with status 41004: there 1, 2 and 3 give 33, 38 and 40. An
        // unknown reason, a missing one or another status, as in "29", "2", ends in the general
        // 16.
        Login.ProcessError_Nuro(fields);

        Assert.Equal(expected, reported);
        Assert.Empty(LockManager.Instance.Keys);
        Assert.Equal(errors, TakeErrors().Count);
        Assert.Equal(errors == 0 ? 1 : 0, Warnings.Count(line => line.Contains("the account was refused")));
    }

    // Linking the signed-in account: the SDK says why it refused, and the lobby shows no sign-in failure over it.
    [Theory]
    [InlineData("36001")]
    [InlineData("36003")]
    [InlineData("36007")]
    public void A_refused_binding_is_one_warning_and_no_sign_in_failure(string status)
    {
        int? reported = null;
        Login.OnPasswordLoginFailCb = code => reported = code;

        Login.ProcessError_Nuro([status]);

        // Null proves that the callback was not called at all.
        Assert.Null(reported);
        Assert.Empty(TakeErrors());
        Assert.Single(Warnings, line => line.Contains("the binding was refused"));
    }

    [Fact]
    public void An_error_of_the_social_sign_in_frees_the_screen_and_one_of_sharing_does_not()
    {
        var reported = new List<int>();
        Login.OnPasswordLoginFailCb = reported.Add;
        LockManager.Instance.LockUI(LockKey.LOGIN_LOCK);

        // The failed share comes first, while the lock is held, to show that it leaves the lock
        // alone. Both failures are logged, but only the second is reported.
        LoginManager.ProcessCallbackOnError(["ShareLink", "no"]);
        Assert.NotEmpty(LockManager.Instance.Keys);
        LoginManager.ProcessCallbackOnError(["Login", "no"]);

        Assert.Equal([WebApiExceptionNo.WEB_API_ERROR], reported);
        Assert.Empty(LockManager.Instance.Keys);
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void A_session_event_is_handled_once_after_two_sign_ins()
    {
        Login.AddSessionEventListeners();
        // Had the second call added its listeners beside the first, the one disconnect would be
        // warned of twice.
        Login.AddSessionEventListeners();

        Session.OnDisconnected("");

        Assert.Single(Warnings, line => line.Contains("Reconnect is not allowed"));
    }

    [Fact]
    public void A_session_lost_to_its_heartbeats_on_the_login_screen_does_not_stand_in_the_way_of_the_next()
    {
        SignIn();
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_LOGIN;
        Login.AddSessionEventListeners();

        // The event is sent by hand, which spares the test the wait for real heartbeats to be
        // missed.
        Session.Event.Dispatch(SessionEventType.SESSION_TOO_MANY_HEARTBEATS_LOST, new SessionEvent(null));
        Settle();
        // The new session is asked for with a fresh token once the lost one has been dealt with;
        // remains of the old one would show in the error or in the missing session.
        var request = Session.Establish(
            "127.0.0.1", Server.Options.GamePort, IssueToken(), "", SessionDefine.DEFAULT_ESTABLISH_TIMEOUT);
        Settle();

        Assert.Null(request.Error);
        Assert.True(Session.IsSessionEstablished);
    }

    [Fact]
    public void Table_checks_wait_for_an_open_one_and_an_unknown_one_does_not_stay_open()
    {
        SignIn();
        // Signing in may leave checks queued or open, so both are cleared before the count begins.
        Login.TableCheckageRpcQueue.Clear();
        Login.TableCheckageRpcProcessDone();
        Login.RpcReceiveListenerEnable(true);

        // The first check opens and stays open, so the unknown type 99 and the last one queue up
        // behind it: open, with two waiting.
        foreach (var type in new uint[] { MjDefine.BoardCheckType.IN_BOARD_AGAIN, 99, MjDefine.BoardCheckType.OUT_BOARD })
            Push(ClientCalls.MJ_TableCheckage(type, 0));

        Assert.Equal((true, 2), (Login.IsTableCheckageRpcDoing, Login.TableCheckageRpcQueue.Count));
        // One call empties the queue: 99 is taken and closed at once, then the last check is taken
        // and closes as well.
        Login.TableCheckageRpcProcessDone();
        Assert.Equal((false, 0), (Login.IsTableCheckageRpcDoing, Login.TableCheckageRpcQueue.Count));
    }

    [Fact]
    public void The_direct_path_creates_an_account_and_returns_to_it_by_its_password()
    {
        UseTheHouse();
        var logins = 0;
        Login.LoginResultCb = () => logins++;
        Login.LoginByOneClick();
        RunUntil(() => logins == 1);
        var account = PlayerData.Instance.Account;
        // Copied now, because the account object is changed below and its old Auid is needed for
        // the comparison.
        var (number, auid, password) = (account.Acc!, account.Auid, account.Pwd!);

        int? refusal = null;
        Login.OnPasswordLoginFailCb = code => refusal = code;
        // Ends the session but keeps the player's data, as the same account object is used again.
        Login.StartRoutine(Login.DestroySingletons(keepData: true));
        RunFor(1);
        // Without its Auid the device has to rely on the password, and a value found there later
        // must be new.
        account.Auid = "";
        Login.LoginByPassword(number, "wrong1");
        RunUntil(() => refusal == AccExceptionNo.WEB_API_PASSWORD_INVALID);

        // The house keeps only a hash of each device's secret, so the password gives this device a new one.
        Login.LoginByPassword(number, password);
        RunUntil(() => Session.IsSessionEstablished);
        // The return by password is recognised by its session; the result callback has not run a
        // second time by then.
        Assert.Equal(1, logins);
        Assert.False(string.IsNullOrEmpty(account.Auid));
        Assert.NotEqual(auid, account.Auid);
    }

    [Fact]
    public void An_account_that_the_server_has_lost_stops_the_direct_path()
    {
        UseTheHouse();
        // An Auid is present but unknown to the server, so the path asks for a token and fails
        // there. It must not quietly create another account.
        PlayerData.Instance.Account.Auid = "forgotten";

        Login.LoginByOneClick();

        RunUntil(() => Login.MsgBoxShowOnceFlag);
        Assert.Contains(Warnings, line => line.Contains(nameof(LoginManagerError.AskLoginTokenFail)));
    }

    [Fact]
    public void Without_a_game_server_a_sign_in_ends_in_the_fatal_box()
    {
        UseTheHouse();
        ConfigManager.Instance.GetConfig<ConfigSetup>().Runtime.GameServers = [];

        Login.ProcessSuccess_Nuro(["token"]);

        // No frame is run in between: the missing address is noticed within the call itself.
        Assert.True(Login.MsgBoxShowOnceFlag);
        Assert.Contains("Invalid server address", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The order matters: the server has to run before its address is known, and the address is
    /// written into the config after loading, which would otherwise not have it. The last wait ends
    /// only if the version check passes.
    /// </summary>
    private void UseTheHouse()
    {
        StartHouse();
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        ConfigManager.Instance.GetConfig<ConfigSetup>().AskUris = [Server.AskUrl.ToString()];
        var isChecked = false;
        Login.LoadVersion(() => isChecked = true);
        RunUntil(() => isChecked);
    }
}
