/*
 * Checks how the version check ends in a fatal box, and when newer content sends the player back
 * to prelogin. The constructor loads the configs over a fake web, empties the ask addresses and
 * turns the restart into a counter. A test then queues one reply and calls Check, or calls the
 * login manager directly and looks for the box.
 */
using Game.Tests.Core;

namespace Game.Tests.Login;

public sealed class VersionCheckTests : ScreenTest
{
    private readonly FakeWeb _web = new();
    private bool _hasPassed;
    private int _restarts;

    public VersionCheckTests()
    {
        World.Provide(new WebTransport(_web));
        ConfigManager.Instance.LoadAllConfigs();
        // Loading takes several frames, and Setup below needs the finished config.
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        LoadSystemPanels();

        // With nobody to ask for the version, the reply to the list of servers decides.
        Setup.AskUris = [];
        Login.PreLoginErrorCb = () => _restarts++;
    }

    private static LoginManager Login => LoginManager.Instance;

    private static ConfigSetup Setup => ConfigManager.Instance.GetConfig<ConfigSetup>();

    [Theory]
    [InlineData("""{"errno":2,"data":{}}""", 6)]
    [InlineData("""{"data":{}}""", 7)]
    [InlineData("""{"errno":1,"data":{}}""", 8)]
    [InlineData("""{"errno":99,"data":{}}""", 9)]
    public void A_later_check_that_fails_has_its_number_and_starts_over(string reply, int errorNo)
    {
        // Fixes the flag, so that the number expected depends on the queued reply alone.
        Setup.Runtime.InMaintenanceMode = false;
        _web.Replies.Enqueue(reply);
        Check();

        Assert.Contains($"errorNo={errorNo},", Warnings.Last());
        Click(DefString.Confirm);
        RunFor(1);
        // In order: the check did not pass, prelogin was restarted once, and the box's flag is
        // free for the next failure.
        Assert.Equal((false, 1, false), (_hasPassed, _restarts, Login.MsgBoxShowOnceFlag));
    }

    [Fact]
    public void A_check_with_nobody_to_ask_is_maintenance_without_a_text()
    {
        // A successful reply with an empty list leaves no server to ask, which counts as number 5
        // and has no message.
        _web.Replies.Enqueue("""{"errno":0,"data":[]}""");
        Check();

        Assert.EndsWith("errorNo=5, errorMsg=", Warnings.Last().TrimEnd());
    }

    [Fact]
    public void A_sign_in_that_fails_behind_a_fatal_box_leaves_that_box_up()
    {
        Login.ShowMsgBoxToSwitchToPrelogin("first");
        // This failure would have a box of its own, but the first one must stay in view.
        Login.LoginErrorHandler(LoginManagerError.EstablishSessionFail_Nuro, 0, "");
        RunFor(1);

        Assert.True(Sees("first"));
    }

    [Theory]
    [InlineData(SceneNameDefine.MAIN_SCENE_PLATFORM_LOBBY, true)]
    [InlineData(SceneNameDefine.MAIN_SCENE_PLAY, false)]
    public void Newer_content_leads_back_to_prelogin_except_from_a_table(string scene, bool leaves)
    {
        Assert.False(Login.HasNewABHolderAndSwitchToPrelogin());
        GameRuntime.LoadedSceneName = scene;
        Login.TestABPopup = true;

        // At a table the answer is false and no box appears, so a running game is not broken off.
        Assert.Equal(leaves, Login.HasNewABHolderAndSwitchToPrelogin());
        RunFor(1);
        Assert.Equal(leaves, Sees(DefString.GetString(TextId.ContentUpdated)));
    }

    private void Check()
    {
        // The callback only records a pass, which the tests expect not to happen; the wait below
        // ends with the fatal box.
        Login.LoadVersion(() => _hasPassed = true);
        RunUntil(() => Login.MsgBoxShowOnceFlag);
        TakeErrors();
    }
}
