/*
 * Raises fatal errors through SceneGlobal over an open popup, and checks the restart by what the
 * player sees and by a marker that the edited script logs whenever OnResetMain runs.
 */
using Game.Core.Scene;
using Game.Project.Definition;

namespace Journeys.Login;

/// <summary>Two fatal errors behind an open popup give one box, and the game starts over with nothing left locked.</summary>
public sealed class FatalError : Journey
{
    private const string Restarted = "restarted for the journey";

    public override void Play(Rig rig, Player player)
    {
        rig.EditContent("scripts/Main.lua", script => script.Replace(
            "function OnResetMain()", $"function OnResetMain() BLUA.Log('{Restarted}')"));
        player.StartAsNewPlayer();
        player.Click("menu");

        SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, "first");
        // Raised while the first box is open; after Confirm the login scene must not show a second
        // one.
        SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, "second");
        player.ExpectText("msg=first");
        player.Click("Confirm");
        player.ExpectScene("login");
        Assert.False(player.Reads("the game has to restart"));
        // Single fails on no restart as well as on two.
        Assert.Single(rig.Log.Lines, line => line.Contains(Restarted));

        player.SignInAgain();
        player.Click("menu");
        player.Click("Settings");

        // One more error after signing in shows that the restarted game can still report.
        SceneGlobal.Instance.ErrorHandle(ExceptionType.LOAD_PANEL_ERROR, "third");
        player.ExpectText("msg=third");
        player.Click("Confirm");
        player.SignInAgain();
    }
}
