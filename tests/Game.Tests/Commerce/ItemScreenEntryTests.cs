namespace Game.Tests.Commerce;

/// <summary>Entering the backpack or the shop when the list that it waits for turns out bad.</summary>
public sealed class ItemScreenEntryTests : ScreenTest, ISceneSource
{
    public ItemScreenEntryTests() => World.Provide<ISceneSource>(this);

    int ISceneSource.IndexOf(string name) => 0;

    void ISceneSource.Create(string name) => new Node(name).Add<Lobby>().AnchorCenter = Global.AnchorCenter;

    [Theory]
    [InlineData("item", "LobbyToItem", "Error:4")]
    [InlineData("store", "LobbyToStore", "Error:999")]
    public void TheErrorIsShown_AndThePlayerIsBackInTheLobby(string screen, string lockKey, string message)
    {
        var lobby = EnterLobby();
        lobby.SwitchSubScene(screen, showLoading: false);
        RunFor(1);
        Assert.Contains(Locks, key => key.Contains(lockKey));

        if (screen == "item")
            new ReplyItemCompositeList().Invoke(4, "{}");
        else
            new ReplyStoreItemList().Invoke("{", "{}", 0, 0, 0);

        RunFor(1);
        Assert.True(Sees(message));
        Click("Confirm");
        RunFor(1);
        Assert.Null(lobby.CurSubScene);
        Assert.Empty(Locks);
        Assert.NotEmpty(TakeErrors());
    }

    private SceneBase EnterLobby()
    {
        LoadSystemPanels();
        SceneManager.Instance.SwitchScene("lobby", showLoading: false);
        RunUntil(() => Scenes.CurrentName == "lobby");
        var lobby = SceneManager.Instance.CurScene!;
        SceneBase[] screens = [lobby.PreloadSubScene<SubSceneItem>(), lobby.PreloadSubScene<SubSceneStore>()];
        RunUntil(() => screens.All(screen => screen.IsPreloadDone));
        lobby.Progress = 1;
        RunUntil(() => !SceneManager.Instance.isLoading);
        return lobby;
    }

    private sealed class Lobby : SceneBase
    {
        protected override void OnPreAwakeDo() => SceneType = SceneType.Main;
    }
}
