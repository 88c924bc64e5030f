/*
 * Runs the login manager with real message boxes over a fake web, and checks its version check,
 * its return to prelogin and its tries to sign in again in the background. The constructor empties
 * the ask addresses and replaces the restart of prelogin with a counter, so a queued reply decides
 * a check and a restart can be counted. Check drives a version check up to its fatal box; Refuse
 * sends a failure in through one of three entry points.
 */
using Game.Tests.Core;

namespace Game.Tests.Login;

/// <summary>The login manager with the system panels: its boxes, and what it does behind them.</summary>
public sealed class LoginManagerScreenTests : ScreenTest
{
    private readonly FakeWeb _web = new();
    private bool _hasPassed;
    private int _restarts;

    public LoginManagerScreenTests()
    {
        // The fake web is in place before the configs load, and they must be loaded before Setup
        // can be changed.
        World.Provide(new WebTransport(_web));
        LoadConfigs();
        LoadSystemPanels();

        // With nobody to ask for the version, the reply to the list of servers decides.
        Setup.AskUris = [];
        Login.PreLoginErrorCb = () => _restarts++;
    }

    private static LoginManager Login => LoginManager.Instance;

    private static ConfigSetup Setup => ConfigManager.Instance.GetConfig<ConfigSetup>();

    /// <summary>
    /// Errno 2, a missing errno, errno 1 and an unknown errno each have a number of their own, 6 to
    /// 9.
    /// </summary>
    [Theory]
    [InlineData("""{"errno":2,"data":{}}""", 6)]
    [InlineData("""{"data":{}}""", 7)]
    [InlineData("""{"errno":1,"data":{}}""", 8)]
    [InlineData("""{"errno":99,"data":{}}""", 9)]
    public void A_later_check_that_fails_has_its_number_and_starts_over(string reply, int errorNo)
    {
        // Set here so that the result does not hang on the value that the config was loaded with.
        Setup.Runtime.InMaintenanceMode = false;
        _web.Replies.Enqueue(reply);
        Check();

        // The comma keeps errorNo=6 from matching a longer number such as 60.
        Assert.Contains($"errorNo={errorNo},", Warnings.Last());
        // The restart comes with the player's click: the counter is then 1, the flag is down again
        // and the success callback has not run.
        Click(DefString.Confirm);
        RunFor(1);
        Assert.Equal((false, 1, false), (_hasPassed, _restarts, Login.MsgBoxShowOnceFlag));
    }

    [Fact]
    public void A_check_with_nobody_to_ask_is_maintenance_without_a_text()
    {
        _web.Replies.Enqueue("""{"errno":0,"data":[]}""");
        Check();

        // The line must end right after "errorMsg=", which shows that the message is empty.
        Assert.EndsWith("errorNo=5, errorMsg=", Warnings.Last().TrimEnd());
    }

    [Fact]
    public void A_sign_in_that_fails_behind_a_fatal_box_leaves_that_box_up()
    {
        Login.ShowMsgBoxToSwitchToPrelogin("first");
        // The second failure arrives while the first box is still up and must not replace it.
        Login.LoginErrorHandler(LoginManagerError.EstablishSessionFail_Nuro, 0, "");
        RunFor(1);

        Assert.True(Sees("first"));
    }

    [Theory]
    [InlineData(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, true)]
    [InlineData(SceneNameDefine.MAIN_SCENE_PLAY, false)]
    public void Newer_content_leads_back_to_prelogin_except_from_a_table(string scene, bool leaves)
    {
        // Without newer content the call answers false and the scene does not matter; this is the
        // state to compare with.
        Assert.False(Login.HasNewABHolderAndSwitchToPrelogin());
        GameRuntime.LoadedSceneName = scene;
        // Makes the manager act as if newer content had arrived.
        Login.TestABPopup = true;

        Assert.Equal(leaves, Login.HasNewABHolderAndSwitchToPrelogin());
        RunFor(1);
        Assert.Equal(leaves, Sees(DefString.GetString(TextId.ContentUpdated)));
    }

    // The derby's race clears every message box as it opens: the next check shows the box again rather than
    // stopping every feature behind a box that is no longer there.
    [Fact]
    public void Newer_content_shows_its_box_again_once_a_scene_has_cleared_it()
    {
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_DERBY_BET;
        Login.TestABPopup = true;
        Assert.True(Login.HasNewABHolderAndSwitchToPrelogin());
        RunFor(1);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ClearMsgBoxQueue();
        SceneGlobal.Instance.PopupWndMgr.MsgBox.Hide();
        RunFor(1);
        Assert.False(Sees(DefString.GetString(TextId.ContentUpdated)));

        // True alone would not do, since it stops the caller's feature: the box has to be visible
        // again too.
        Assert.True(Login.HasNewABHolderAndSwitchToPrelogin());
        RunFor(1);
        Assert.True(Sees(DefString.GetString(TextId.ContentUpdated)));
    }

    // Each failure of a sign-in in the background is one try; the next follows 6 s later, until the last.
    [Theory]
    [InlineData("sdk", "2", "-1")]
    [InlineData("sdk", "41004", "2")]
    [InlineData("cancel", "Login")]
    [InlineData("social", "Login", "no network")]
    public void A_failed_try_in_the_background_is_followed_by_the_next(string source, params string[] fields)
    {
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY;
        var refusals = 0;
        Login.OnPasswordLoginFailCb = _ => refusals++;
        Login.IsOffLineMode = true;
        // Starts the first try, so the count is 1 before anything is refused.
        Login.RunReconnectedProc();
        RunFor(1);
        Assert.Equal(1u, Login.GetSessionDisconnectCnt());

        for (uint tries = 2; tries <= 3; tries++)
        {
            // With tries = 2, the count is still 1 five seconds after the refusal and 2 after
            // seven. The loop ends with the third try running and not refused.
            Refuse(source, fields);
            RunFor(5);
            Assert.Equal(tries - 1, Login.GetSessionDisconnectCnt());
            RunFor(2);
            Assert.Equal(tries, Login.GetSessionDisconnectCnt());
        }

        // Each try is one call to the SDK. The failures do not reach the password callback, and
        // the notice of reconnecting stays up.
        Assert.Equal(3, Sdk.Calls.Count(call => call.StartsWith(nameof(NuroFunction.LoginByOneClickV2))));
        Assert.Equal(0, refusals);
        Assert.True(Sees(DefString.GetSystemString(TextId.Reconnecting)));
        TakeErrors();
    }

    /// <summary>
    /// Only "sdk" and "cancel" are compared; any other source goes to the error callback of the
    /// social sign-in.
    /// </summary>
    private static void Refuse(string source, string[] fields)
    {
        if (source == "sdk")
            Login.ProcessError_Nuro(fields);
        else if (source == "cancel")
            LoginManager.ProcessCallbackOnCancel(fields);
        else
            LoginManager.ProcessCallbackOnError(fields);
    }

    /// <summary>
    /// Fits only checks that fail: it waits for the fatal box, which a check that passes does not
    /// raise. The logged errors are taken away, while the warnings stay for the test to read.
    /// </summary>
    private void Check()
    {
        Login.LoadVersion(() => _hasPassed = true);
        RunUntil(() => Login.MsgBoxShowOnceFlag);
        TakeErrors();
    }
}
