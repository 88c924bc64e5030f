using BrimLua.LuaBinder;
using Game.Developer;
using Marlow_DLL.DebugLog;
using Widgets;

namespace Journeys.Core;

/// <summary>
/// The developer's tools: with the setting off their keys reach nothing; with it on, the SDK test screen signs in with
/// the stand-in, the on-screen log's pages flip, and the table console keeps its hands off a table in play.
/// </summary>
public sealed class DeveloperTools : Journey
{
    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        PressTools(player);
        Assert.Null(OverlayGui.Current);
        Assert.Null(World.FindNode(Game.Core.DeveloperTools.NodeName));

        rig.Developer = true;
        rig.RestartClient();
        player.SignInAgain();
        player.Press(SdkConsoleKey.Toggle);
        player.ClickOverlay("體驗帳號立即玩(產生密碼)");
        player.ExpectText("Success[1]");
        Assert.Contains(ScreenReport.Texts(), text => text.StartsWith("arg0: ********", StringComparison.Ordinal));
        player.Shot("sdk-test-screen");

        player.Press(SdkConsoleKey.Toggle);
        player.ExpectGone("SdkTestScreen");
        int shown = G_ScreenLog.CurrentPageNum;
        player.ClickOverlay(">");
        player.WaitUntil(() => G_ScreenLog.CurrentPageNum != shown);
        player.ExpectText($"[{Demo.LogPage}] Debug Msgs:");
        player.Shot("on-screen-log");

        LinkWithTheEditor(rig, player);
        player.EnterMahjongLobby();
        player.SitDownByQuickPlay();
        player.WaitUntil(() => World.Find<UiMjTest>() != null && UiMjTest.IsTableLive);
        player.Press(Key.A);
        player.Wait(1);
        Assert.False(World.Find<UiMjTest>()!.StartUp);
        Assert.False(player.Reads("SettingInfo"));
        player.Shot("live-table");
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

        player.Press(CLuaBindEditor.ToggleKey);
        player.Click("Row/menu");
        player.WaitUntil(() => rig.Log.Lines.Any(line => line.Contains("menu says hello", StringComparison.Ordinal)));
        player.Click("panel_menu/Shade");
    }

    private static void PressTools(Player player)
    {
        foreach (var key in new[] { Key.A, SdkConsoleKey.Toggle, Key.F2 })
            player.Press(key);

        player.Wait(1);
    }
}
