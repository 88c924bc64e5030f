using Game.Tests.Lobby;

namespace Game.Tests.Slots;

public sealed class SlotLobbySceneTests : LobbyScreenTest
{
    // Three preloaders each tell at least one sub-scene a frame to preload (more when a preload ends at once), and none
    // waits for a preload to end.
    [Fact]
    public void ThreePreloadersTellEverySubSceneToPreloadWithinAFrameForEachThree()
    {
        var node = new Node("Lobby");
        node.SetActive(false);
        var lobby = node.Add<SceneSlot2Lobby>();
        lobby.SceneType = SceneType.Main;
        lobby.AnchorCenter = Global.AnchorCenter;
        node.SetActive(true);
        Step();
        var subScenes = lobby.Node.GetAllInChildren<SceneBase>(includeInactive: true)
            .Where(scene => scene.SceneType == SceneType.Sub).ToList();
        var told = new List<int>();
        var frames = (subScenes.Count + 2) / 3;
        for (var frame = 0; frame < frames; frame++)
        {
            told.Add(subScenes.Count(scene => scene.IsPreloading || scene.IsPreloadDone));
            Step();
        }

        for (var frame = 0; frame < told.Count; frame++)
            Assert.True(told[frame] >= Math.Min(3 * (frame + 1), subScenes.Count), $"{told[frame]} told by frame {frame}");

        Assert.Equal(subScenes.Count, told[^1]);
    }
}
