using Game.Project.Manager;

namespace Journeys.Login;

/// <summary>The lobby rides out a broken link and a stopped house; a kick and the last try lead back to the title.</summary>
public sealed class Reconnect : Journey
{
    private const string Popup = "Reconnecting...";

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        rig.CutLink();
        ExpectPlayToResume(rig, player, 432);

        rig.StopHouse();
        player.ExpectText(Popup);
        player.Wait(20);
        Assert.Equal(4u, LoginManager.Instance.GetSessionDisconnectCnt());
        rig.StartHouse();
        ExpectPlayToResume(rig, player, 876);

        // The token exchange is refused now, which has to count as one more failed try.
        rig.StopHouse();
        rig.StartHouse();
        rig.OnHouse(house => house.Sessions.BeginMaintenance("Back soon"));
        player.ExpectText(Popup);
        player.Wait(10);
        rig.OnHouse(house => house.Sessions.EndMaintenance());
        ExpectPlayToResume(rig, player, 246);

        rig.Command("kick");
        player.ExpectText("connection to the server has ended");
        player.Click("Confirm");
        player.ExpectScene("prelogin");
        player.SignInAgain();

        rig.StopHouse();
        rig.FrameLength = TimeSpan.FromSeconds(0.5);
        player.ExpectText("network cannot be reached", within: 1_200);
        rig.FrameLength = TimeSpan.FromSeconds(1.0 / 30);
        rig.StartHouse();
        player.Click("Confirm");
        player.SignInAgain();
    }

    private static void ExpectPlayToResume(Rig rig, Player player, int gold)
    {
        player.Wait(0.2);
        player.WaitUntil(() => !LoginManager.Instance.IsOffLineMode && !player.Reads(Popup), "the client is back");
        player.DismissPopups();
        rig.Command($"gold {gold}");
        player.Expect($"{gold}");
    }
}
