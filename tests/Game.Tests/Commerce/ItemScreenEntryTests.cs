/*
 * Starts a switch from the lobby to a sub scene and answers its pending list request with a bad
 * reply, then follows the error message back to the lobby.
 */
namespace Game.Tests.Commerce;

/// <summary>Entering the backpack or the shop when the list that it waits for turns out bad.</summary>
public sealed class ItemScreenEntryTests : SubSceneScreenTest
{
    [Theory]
    [InlineData("item", "LobbyToItem", "Error:4")]
    [InlineData("store", "LobbyToStore", "Error:999")]
    public void TheErrorIsShown_AndThePlayerIsBackInTheLobby(string screen, string lockKey, string message)
    {
        var lobby = EnterLobby(scene => [scene.PreloadSubScene<SubSceneItem>(), scene.PreloadSubScene<SubSceneStore>()]);
        lobby.SwitchSubScene(screen, showLoading: false);
        RunFor(1);
        Assert.Contains(Locks, key => key.Contains(lockKey));

        // The item reply carries error code 4, which the message repeats. The store reply has
        // unreadable JSON and is shown as 999.
        if (screen == "item")
            new ReplyItemCompositeList().Invoke(4, "{}");
        else
            new ReplyStoreItemList().Invoke("{", "{}", 0, 0, 0);

        RunFor(1);
        Assert.True(Sees(message));
        Click("Confirm");
        RunFor(1);
        // Confirming the message must also release the lock taken for the switch.
        Assert.Null(lobby.CurSubScene);
        Assert.Empty(Locks);
        Assert.NotEmpty(TakeErrors());
    }
}
