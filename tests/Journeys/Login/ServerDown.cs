namespace Journeys.Login;

/// <summary>The house is away at each step of the start: every time the player is told, and can go on.</summary>
public sealed class ServerDown : Journey
{
    private const string Unreachable = "network cannot be reached";

    public override void Play(Rig rig, Player player)
    {
        // A first version check that fails counts as maintenance, and ends the app.
        rig.StartClient();
        player.Click("Confirm");
        Assert.True(rig.Client.HasQuit);

        // Before the scripts have come, and before the bundles.
        rig.StartHouse();
        foreach (var lastAnswered in new[] { "id=102", "assetbundleholder" })
        {
            rig.StopClient();
            Directory.Delete(Path.Combine(rig.DataFolder, "cache"), recursive: true);
            rig.StartClient();
            while (!rig.Outside.Requests.Any(address => address.Contains(lastAnswered)))
                rig.Step();

            rig.Log.Allow("127.0.0.1");
            rig.StopHouse();
            player.ExpectText("the game has to restart", within: 200);
            player.Click("Confirm");
            player.ExpectText("connection to the server has ended");
            rig.StartHouse();
            player.Click("Confirm");
            player.Expect("Play as guest");
        }

        rig.StopHouse();
        player.Click("Play as guest");
        player.ExpectText(Unreachable);
        rig.StartHouse();
        player.Click("Play as guest");
        player.Click("AccountView/Confirm");

        player.Fill("Nickname", "Mei");
        rig.StopHouse();
        player.ExpectText(Unreachable);
        rig.StartHouse();
        player.SignUp();
    }
}
