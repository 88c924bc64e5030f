/*
 * Puts the house into a refusing state and checks what the player reads. While the app is
 * starting, a refusal ends it on Confirm; a player who has signed up goes back to the title
 * instead. Each EndMaintenance comes before the step that has to get through.
 */
namespace Journeys.Login;

/// <summary>The house is up and says no: an old client, and maintenance wherever it finds the player.</summary>
public sealed class TurnedAway : Journey
{
    public override void Play(Rig rig, Player player)
    {
        rig.StartHouse(options => options with { ClientVersion = "1.11.2" });
        rig.StartClient();
        player.ExpectText("Please update to keep playing");
        player.Click("Confirm");
        Assert.True(rig.Client.HasQuit);

        rig.StopHouse();
        rig.StartHouse();
        // The braces must reach the screen as written, so the message must not be taken for a
        // format string.
        rig.OnHouse(house => house.Sessions.BeginMaintenance("Back at {noon}"));
        rig.RestartClient();
        player.Expect("Back at {noon}");
        player.Click("Confirm");
        Assert.True(rig.Client.HasQuit);

        rig.OnHouse(house => house.Sessions.EndMaintenance());
        rig.RestartClient();
        player.SignUp();
        rig.OnHouse(house => house.Sessions.BeginMaintenance("Back at noon"));
        player.ExpectText("closing for maintenance");
        rig.OnHouse(house => house.Sessions.EndMaintenance());
        player.Click("Confirm");
        player.Expect("Start playing");

        rig.OnHouse(house => house.Sessions.BeginMaintenance("Back at one"));
        player.Click("Start playing");
        player.ExpectText("Back at one");
        rig.OnHouse(house => house.Sessions.EndMaintenance());
        player.SignInAgain();
    }
}
