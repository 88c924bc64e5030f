namespace Journeys.Login;

/// <summary>The house is away at each step of the start: every time the player is told, and can go on.</summary>
public sealed class ServerDown : Journey
{
    private const string Unreachable = "network cannot be reached";

    public override void Play(Rig rig, Player player)
    {
        rig.Resize(960, 720);

        // A first version check that fails counts as maintenance, and ends the app.
        rig.StartClient();
        player.Click("Confirm");
        Assert.True(rig.Client.HasQuit);

        // Before the scripts have come, and amid the bundles.
        rig.StartHouse();
        rig.Log.Allow("127.0.0.1");
        foreach (var lastRequest in new[] { "id=102", "/audio/" })
        {
            rig.StopClient();
            foreach (var folder in new[] { "client", "cache" })
                Directory.Delete(Path.Combine(rig.DataFolder, folder), recursive: true);

            rig.StartClient();
            while (!rig.Outside.Requests.Any(address => address.Contains(lastRequest)))
                rig.Step();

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
