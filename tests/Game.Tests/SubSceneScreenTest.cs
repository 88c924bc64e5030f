namespace Game.Tests;

/// <summary>
/// The base of screen tests that open sub-scenes over a bare main scene, "lobby", which holds only what the test
/// preloads in it.
/// </summary>
public abstract class SubSceneScreenTest : ScreenTest, ISceneSource
{
    private const string LobbyName = "lobby";

    protected SubSceneScreenTest() => World.Provide<ISceneSource>(this);

    int ISceneSource.IndexOf(string name) => 0;

    void ISceneSource.Create(string name) => new Node(name).Add<Lobby>().AnchorCenter = Global.AnchorCenter;

    /// <summary>
    /// Loads the system panels and enters the lobby, once the sub-scenes that <paramref name="preload"/> adds to it
    /// have preloaded.
    /// </summary>
    protected SceneBase EnterLobby(Func<SceneBase, SceneBase[]> preload)
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene(LobbyName, showLoading: false);
        RunUntil(() => Scenes.CurrentName == LobbyName);
        var lobby = SceneManager.Instance.CurScene!;
        var screens = preload(lobby);
        RunUntil(() => screens.All(screen => screen.IsPreloadDone));
        lobby.Progress = 1;
        RunUntil(() => !SceneManager.Instance.isLoading);
        return lobby;
    }

    /// <summary>Enters the lobby with one sub-scene preloaded in it.</summary>
    protected (SceneBase Lobby, TSubScene Screen) EnterLobbyWith<TSubScene>()
        where TSubScene : SceneBase
    {
        TSubScene? screen = null;
        var lobby = EnterLobby(scene => [screen = scene.PreloadSubScene<TSubScene>()]);
        return (lobby, screen!);
    }

    private sealed class Lobby : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }
}
