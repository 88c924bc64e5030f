/*
 * Runs the console in an otherwise empty client and drives it by keyboard alone. Space must do
 * nothing until the console's Camera node is active. After that a logged warning, a command and
 * the command history are checked in turn.
 */
using Game.Core;

namespace Journeys.Core;

/// <summary>The console ignores a player, and serves a developer once its camera is switched on.</summary>
public sealed class UseTheConsole : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.StartEmptyClient();
        var console = GlobalFunc.LoadGameObj(
            AssetLibrary.Current.LoadBuiltIn<Template>("gui/console/OrvexConsole"), null);
        // The handler returns upper case, so GOOD LUCK on screen proves that it ran and is not an
        // echo of the typed line.
        OrvexConsole.Console.AddCommand("/shout", "", text => text.ToUpperInvariant(), "");
        Assert.Same(console, World.FindNode("OrvexConsole"));

        player.Press(Key.Space);
        Assert.False(player.Sees("Output"));
        console!.Find("Camera")!.SetActive(true);
        player.Wait(0.1);
        Journal.Warning("The lanterns are lit.");
        Assert.False(player.Sees("Output"));

        player.Press(Key.Space);
        player.ExpectText("The lanterns are lit.");
        player.Fill("Output/Field", "/shout good luck");
        // Space must not close the console here, since the Enter after it still has to run the
        // command.
        player.Press(Key.Space);
        player.Press(Key.Enter);
        player.ExpectText("GOOD LUCK");
        player.Press(Key.Up);
        Assert.Equal("/shout good luck", player.Read("Output/Field"));
        player.Shot("history");

        player.Press(Key.Escape);
        player.Press(Key.Space);
        player.ExpectGone("Output");
    }
}
