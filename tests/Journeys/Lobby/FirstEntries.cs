using Game.Project.Manager;

namespace Journeys.Lobby;

/// <summary>
/// Each game's own files wait until the player first enters it: the first way in waits behind the loading bar while
/// they come, and once they are stored, later ones and those after a restart go straight in.
/// </summary>
public sealed class FirstEntries : Journey
{
    private static readonly (string Tile, string Scene, string WayHome)[] Games =
    [
        ("Mahjong", "lobby", "panel_title_bar/home"),
        ("Jade Reels", "slot1lobby", "panel_title_bar/home"),
        ("Fruit Stall", "slot2lobby", "panel_title_bar/home"),
        ("Derby", "derbybet", "Lobby"),
    ];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        foreach (var (tile, scene, wayHome) in Games)
        {
            Assert.False(ABDownloadManager.Instance.CheckIsDownloadSplit(scene), $"{scene} is stored before its entry");
            player.Click(tile);
            player.Expect("Panel_loading_bar/Gauge");
            player.ExpectScene(scene);
            Assert.True(ABDownloadManager.Instance.CheckIsDownloadSplit(scene), $"{scene} is not stored after its entry");
            player.DismissPopups();
            player.Shot(scene);
            player.Click(wayHome);
            player.ExpectScene("platformlobby");
            player.DismissPopups();
        }

        rig.RestartClient();
        player.SignInAgain();
        Assert.All(Games, game => Assert.True(ABDownloadManager.Instance.CheckIsDownloadSplit(game.Scene), game.Scene));
    }
}
