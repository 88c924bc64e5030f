/*
 * Calls SocialSync on a logged-in player and checks what reaches the scripted server and the SDK.
 */
using Game.Tests.Net;
using Wire;

namespace Game.Tests.Lobby;

public sealed class SocialSyncTests : ScriptedServerTest
{
    [Fact]
    public void AnEmptyFriendListDoesNotCountAsSent()
    {
        LogIn();

        SocialSync.SendFriends();

        Assert.Empty(TakeCalls());
        Assert.False(PlayerData.Instance.PlayerFriend.CheckedFacebookFriend);
    }

    [Fact]
    public void EveryRequestIsDeletedAndItsSenderReported()
    {
        LogIn();
        // Neither an empty list nor an error reply may lead to a command or a deletion.
        SocialSync.SendInviters("""{"data": []}""");
        SocialSync.SendInviters("""{"error": "expired"}""");
        SocialSync.SendInviters("""
            {"data": [{"id": "r1", "to": {"id": "1"}, "from": {"id": "7"}}, {"id": "r2", "from": {"id": "7"}}]}
            """);

        // Sender 7 is listed once per request, not once per person, and r2 counts although it has
        // no "to".
        AssertSent(ServerCalls.FbInviteServerCmd(5, """["7","7"]"""));
        Assert.Equal(2, Sdk.Calls.Count(call => call.Contains("DeleteGameRequest")));
    }
}
