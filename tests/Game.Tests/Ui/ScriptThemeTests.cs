/*
 * Checks that sub-scenes whose panels come from scripts are ready, and have their theme, when the
 * lobby turns to them. Each test starts the scripts, waits until they are ready and only then
 * builds a Main scene to hold the sub-scene under test.
 */
using Game.Tests.Script;

namespace Game.Tests.Ui;

public sealed class ScriptThemeTests : ScreenTest
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AThemeReachesTheScriptSubSceneAlsoAfterAWait(bool preloading, bool showLoading)
    {
        LoadSystemPanels();
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        // The replaced function knows a theme for mail only, and must be in place before the
        // switch that needs it.
        BLUA.GetLuaMgr()!.CurrState!.DoString(
            """
            local themes = require "QOR/consts/CsSceneOwnLuaThemeDefine"
            function themes.contain(scene, sub_scene) return sub_scene == "mail" and "ThemeMail" or "" end
            """,
            "test");
        var main = new Node("lobby").Add<Main>();
        var lua = main.GetSubScene<SubSceneLua>()!;
        // With preloading true this returns at once, so the switch below comes in the middle of
        // the preload.
        RunUntil(() => preloading || lua.IsPreloadDone);
        Assert.Equal(preloading, lua.IsPreloading);

        main.SwitchSubScene("mail", showLoading);
        RunUntil(() => main.CurSubScene == lua && !main.IsSubSwitching);

        Assert.Equal("ThemeMail", SubSceneLua.GetLuaThemeName());
        Assert.Empty(Locks);
    }

    // A lobby may open one of these the moment that it has loaded; a theme without its panel would show nothing.
    [Theory]
    [InlineData(typeof(SubSceneRanking), "panel_ranking")]
    [InlineData(typeof(SubScenePlayerInfo), "panel_personal_info")]
    public void ASubSceneOfAScriptPanelEndsItsPreloadOnlyWithThePanelThere(Type type, string panel)
    {
        LoadSystemPanels();
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        var main = new Node("lobby").Add<Main>();
        var sub = main.AddNewSubScene(type.FullName!)!;

        sub.Preload();
        RunUntil(() => sub.IsPreloadDone);

        // The panel has to exist by the end of the preload, while the sub-scene itself is still
        // off.
        Assert.NotNull(ProjLuaCalls.LuaGetPanelObj(panel));
        Assert.False(sub.IsActive);
    }

    private sealed class Main : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }
}
