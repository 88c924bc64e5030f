using Game.Tests.Lobby;

namespace Game.Tests.Slots;

public sealed class SlotLobbySceneTests : LobbyScreenTest
{
    // Three preloaders each tell one sub-scene a frame to preload, and none waits for a preload to end.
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
        var subScenes = lobby.Node.GetAllInChildren<SceneBase>(includeInactive: true).Where(scene => scene.SceneType == SceneType.Sub).ToList();
        var told = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            told.Add(subScenes.Count(scene => scene.IsPreloading || scene.IsPreloadDone));
            Step();
        }

        Assert.Equal([.. Enumerable.Range(1, 4).Select(frames => Math.Min(3 * frames, subScenes.Count))], told);
    }
}
