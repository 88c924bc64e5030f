using BrimLua.LuaBinder;
using Game.Core.Scene;
using Game.Developer;
using Game.Project.Manager;
using Game.Scene;
using Journeys.Mahjong;
using Marlow_DLL.DebugLog;
using Widgets;

namespace Journeys.Core;

/// <summary>
/// The developer's tools: with the setting off their keys and clicks reach nothing; with it on, the SDK test screen
/// signs in with the stand-in, says that a phone's own panel is not on a desktop and lets a lost link come back under
/// it, the on-screen log's pages flip, the binder editor links a click and keeps its rulers in its box, the dial of
/// tools turns without opening what is under the finger, and the table console drives a table that nobody plays and
/// keeps its hands off a table in play.
/// </summary>
public sealed class DeveloperTools : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        PressTools(player);
        player.ClickAt(
            new System.Numerics.Vector2(Screen.Width - 200, Screen.Height / 2f), "where the dial would stand");
        OpenATableNobodyPlays(player);
        PressTools(player);
        Assert.Null(OverlayGui.Current);
        Assert.Null(World.FindNode(Game.Core.DeveloperTools.NodeName));
        Assert.Null(World.FindNode(ToolDial.NodeName));
        Assert.Null(World.Find<UiMjTest>());
        player.Shot("setting-off-table");

        rig.Developer = true;
        rig.RestartClient();
        player.SignInAgain();
        player.Press(SdkConsoleKey.Toggle);
        player.ClickOverlay("體驗帳號立即玩(產生密碼)");
        player.ExpectText("Success[1]");
        Assert.Contains(ScreenReport.Texts(), text => text.StartsWith("arg0: ********", StringComparison.Ordinal));
        player.Shot("sdk-test-screen");
        player.ClickOverlay("原生界面操作");
        player.ExpectText("That page does not exist on a desktop.");

        // A link lost under the screen comes back: the game's sign-in in the background hears its answer through it.
        rig.CutLink();
        player.Wait(0.2);
        player.WaitUntil(
            () => !LoginManager.Instance.IsOffLineMode && !player.Reads("Reconnecting..."), "the client is back");
        Assert.Equal("Success[1]", Demo.Status);

        // The screen's password change lies below its fold; the SDK has no account page on a desktop for it either.
        NuroSDK.NuroFunction.ModifyPassword("lantern88", "lantern88");

        player.Press(SdkConsoleKey.Toggle);
        player.ExpectGone("SdkTestScreen");
        int shown = G_ScreenLog.CurrentPageNum;
        player.ClickOverlay(">");
        player.WaitUntil(() => G_ScreenLog.CurrentPageNum != shown);
        player.ExpectText($"[{Demo.LogPage}] Debug Msgs:");
        player.Shot("on-screen-log");

        LinkWithTheEditor(rig, player);
        TurnTheDial(player);
        DriveATableNobodyPlays(player);

        rig.RestartClient();
        player.SignInAgain();
        player.EnterMahjongLobby();
        player.SitDownByQuickPlay();
        player.WaitUntil(() => World.Find<UiMjTest>() != null && UiMjTest.IsTableLive);
        player.Press(Key.A);
        player.Wait(1);
        Assert.False(World.Find<UiMjTest>()!.StartUp);
        Assert.False(player.Reads("SettingInfo"));
        player.Shot("live-table");
    }

    // The editor's two rulers end inside its box, in a wide window and a 4:3 one as in the first.
    private static void RulersKeepInTheBox(Rig rig, Player player)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
        {
            rig.Resize(width, height);
            player.Wait(0.2);
            var rulers = OverlayGui.Current!.DrawnTextAreas
                .Where(text => text.Text.StartsWith("=====", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(rulers);
            Assert.All(rulers, ruler => Assert.InRange(ruler.Area.X + ruler.Area.Width, 0, width - 10));
            if (width != 1280)
                player.Shot($"binder-editor-{width}x{height}");
        }

        rig.Resize(1280, 720);
        player.Wait(0.2);
    }

    // The editor links the menu button's click to a sample script function, and the next click calls it. The menu
    // button stands at the far right, clear of the editor's own buttons.
    private static void LinkWithTheEditor(Rig rig, Player player)
    {
        player.Press(CLuaBindEditor.ToggleKey);
        player.Click("Row/menu");
        player.ClickOverlay("物件鎖定");
        player.Click("panel_menu/Shade");
        player.ClickOverlay("請選擇");
        player.ClickOverlay("單擊");
        player.ClickOverlay("↓功能選擇↓");
        player.ClickOverlay("1");
        player.ClickOverlay("BinderArgument0");
        player.Type("hello");
        player.ClickOverlay("新增");
        player.Shot("binder-editor");
        Assert.NotNull(CLuaBindEditor.Instance!.NowEditingBind);
        RulersKeepInTheBox(rig, player);

        player.Press(CLuaBindEditor.ToggleKey);
        player.Click("Row/menu");
        player.WaitUntil(() => rig.Log.Lines.Any(line => line.Contains("menu says hello", StringComparison.Ordinal)));
        player.Click("panel_menu/Shade");
    }

    // A drag turns the dial an item and opens nothing; a tap brings an item to the middle, and a tap there opens it.
    private static void TurnTheDial(Player player)
    {
        player.Press(ToolDialKey.Toggle);
        player.WaitUntil(
            () => ToolDial.Centred == ToolDial.Tools[0].Caption, "the dial shows its first tool in the middle");
        player.Shot("tool-dial");

        player.Drag(ToolDial.Tools[0].Caption, new System.Numerics.Vector2(0, 160));
        player.Wait(1);
        Assert.Equal(ToolDial.Tools[^1].Caption, ToolDial.Centred);
        Assert.Null(World.FindNode(SdkConsoleKey.ScreenName));
        player.Shot("tool-dial-turned");

        int page = G_ScreenLog.CurrentPageNum;
        player.Click(ToolDial.Tools[2].Caption);
        player.WaitUntil(() => ToolDial.Centred == ToolDial.Tools[2].Caption, "the tapped tool comes to the middle");
        Assert.Equal(page, G_ScreenLog.CurrentPageNum);
        player.Wait(1);
        player.Click(ToolDial.Tools[2].Caption);
        player.WaitUntil(() => G_ScreenLog.CurrentPageNum != page, "the middle tool flips the log's page");
        player.Shot("tool-dial-opened");

        player.Press(ToolDialKey.Toggle);
        player.ExpectGone(ToolDial.NodeName);
    }

    // A table scene opened on its own, which the house has not dealt: key A fills the seats, and StartGame plays the
    // table's opening.
    private static void DriveATableNobodyPlays(Player player)
    {
        player.EnterMahjongLobby();
        OpenATableNobodyPlays(player);
        player.WaitUntil(() => World.Find<UiMjTest>() != null, "the table has its console");
        Assert.False(UiMjTest.IsTableLive);

        player.Press(Key.A);
        player.ExpectText("SettingInfo");
        Assert.True(World.Find<UiMjTest>()!.StartUp);
        player.ExpectText("Test3");
        player.Shot("table-console");

        Assert.False(player.Sees(player.OwnTile(11)));
        player.ClickOverlay("StartGame");
        player.Expect(player.OwnTile(11));
        player.Wait(3);
        player.Shot("table-console-opening");
    }

    private static void OpenATableNobodyPlays(Player player)
    {
        SceneManager.Instance.SwitchScene(SceneNameDefine.MAIN_SCENE_PLAY, false);
        player.ExpectScene(SceneNameDefine.MAIN_SCENE_PLAY);
        player.Wait(2);
    }

    private static void PressTools(Player player)
    {
        foreach (var key in new[] { Key.A, SdkConsoleKey.Toggle, Key.F2, ToolDialKey.Toggle })
            player.Press(key);

        player.Wait(1);
    }
}
