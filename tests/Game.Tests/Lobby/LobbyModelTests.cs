/*
 * Checks two lobby models without a screen: the figures kept per platform, reported as raw arrays
 * and read back as PlatformInfo, and the popup queue, which the test drives by hand through
 * ProcessQueue and the Processing flag.
 */
namespace Game.Tests.Lobby;

public sealed class LobbyModelTests : GameTest
{
    [Fact]
    public void PlatformsKeepTheOrderOfTheirFirstReport()
    {
        var platforms = new PlayerGamePlatform();
        platforms.SetupPlatformInfo("3", new[] { 3, 0, 0 });
        platforms.SetupPlatformInfo("2", new object[] { 1.0, 0L, 5000.0 });
        // A second report for platform 3 replaces its figures but not its place, so the list stays
        // 3, 2.
        platforms.SetupPlatformInfo("3", new[] { 5, 1, 7 });

        Assert.Equal([3u, 2u], platforms.GetPlatformType());
        Assert.Equal(new PlatformInfo(1, 0, 5000), platforms.GetPlatformInfo(2));
        Assert.Equal(new PlatformInfo(5, 1, 7), platforms.GetPlatformInfo(3));
        Assert.Equal(default, platforms.GetPlatformInfo(6));
        Assert.Contains("platform(6) not exist", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void PopupsOpenOneAtATimeAndAResetDropsTheRest()
    {
        List<int> opened = [];
        var queue = new PlatformLobbyPopupManager();
        foreach (int popup in new[] { 1, 2, 3 })
            queue.Enqueue(() => opened.Add(popup));

        queue.ProcessQueue();
        // Nothing has cleared Processing since popup 1 opened, so this call opens nothing.
        queue.ProcessQueue();
        Assert.Equal([1], opened);

        queue.Processing = false;
        queue.ProcessQueue();
        // Popup 2 is open and 3 still waits; Init drops 3 and clears Processing.
        queue.Init();
        queue.ProcessQueue();
        Assert.Equal([1, 2], opened);
        Assert.False(queue.Processing);
    }
}
