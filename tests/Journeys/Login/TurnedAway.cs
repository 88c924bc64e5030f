using Game.Project.Manager;
using Game.Project.Player;
using Wire;

namespace Journeys.Login;

/// <summary>The house is up and says no: an old or a too new client, maintenance, and a login from elsewhere.</summary>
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
        player.SignInAgain();

        // A refusal for a second login is reported twice, as an event and as the failure of the sign-in.
        PlayerData.Instance.Session.OnLoginReply(false, (uint)LoginErrno.LoginConcurrent);
        LoginManager.Instance.LoginErrorHandler(LoginManagerError.EstablishSessionFail_Nuro, 0, "");
        player.ExpectText("signed in on another device");
        player.Click("Confirm");
        player.SignInAgain();
    }
}
