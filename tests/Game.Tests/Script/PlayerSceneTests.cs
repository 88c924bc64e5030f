/*
 * Feeds player scene replies through the path a server call takes, from record to lookup to build
 * to action, and checks what the platform holder and the screen show afterwards. The constructor
 * starts the scripts and offers platform 2, the one both tests' replies name, so it has to finish
 * before Receive is called.
 */
using Wire;

namespace Game.Tests.Script;

public sealed class PlayerSceneTests : ScreenTest
{
    public PlayerSceneTests()
    {
        LoadSystemPanels();
        TestScripts.BeginStart();
        // Script handlers for player scene commands can be looked up only once the scripts are
        // ready.
        RunUntil(() => BLUA.IsLuaReady);
        Platforms.SetupPlatformInfo("2", new[] { 1, 0, 0 });
    }

    private static PlayerGamePlatform Platforms => PlayerData.Instance.GamePlatform;

    [Theory]
    [InlineData(1, "That game cannot be entered right now")]
    [InlineData(5, "more gold for this game")]
    public void A_refused_switch_is_explained_and_leaves_the_player_in_the_lobby(int code, string explanation)
    {
        Platforms.SwitchSubscene = 1;

        Receive(SceneRpcCmd.GamePlatformSwitchingRply, code, """{"platform":2}""");

        RunUntil(() => Survey.VisibleWidgets().OfType<Label>().Any(label => label.Text.Contains(explanation)));
        // Platform is still 1, and the pending switch set to 1 above is back at 0.
        Assert.Equal((1u, 0u), (Platforms.Platform, Platforms.SwitchSubscene));
    }

    [Fact]
    public void A_seated_player_comes_back_online_and_is_sent_for_the_tables_bundles()
    {
        int downloads = 0;
        SceneGlobal.Instance.Event.AddListener(SceneGlobalEventType.ON_DOWNLOAD_AB, _ => downloads++);
        LoginManager.Instance.IsOffLineMode = true;

        Receive(SceneRpcCmd.GamePlatformEnterRply, 0, """{"platform":2,"is_play_game":1}""");

        Assert.Equal((2u, 1u, 1), (Platforms.Platform, Platforms.IsPlayGame, downloads));
        Assert.False(LoginManager.Instance.IsOffLineMode);
    }

    private static void Receive(SceneRpcCmd command, int code, string scene)
    {
        var record = ClientCalls.PlayerSceneClientCmd((int)command, code, scene, "{}");
        new ClientRpc().lookup(record.index)!.build(record)();
    }
}
