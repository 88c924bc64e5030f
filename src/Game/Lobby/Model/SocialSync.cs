namespace Game.Project.Player;

/// <summary>Tells the server of the player's social-network id, friends and game invitations.</summary>
public static class SocialSync
{
    private const uint UserIdCommand = 1;
    private const uint InvitersCommand = 5;
    private const uint FriendsCommand = 13;

    /// <summary>False while the account is not bound or its user is not yet known; nothing has been done then.</summary>
    public static bool TryStart()
    {
        if (!FacebookPlatform.IsBindFacebook() || FacebookPlatform.GetGameFBUID() is not { Length: > 0 } user)
            return false;

        if (PlayerData.Instance.Info.FbUID.Length == 0)
            RpcSender.FbInviteServerCmd(UserIdCommand, Json.Write(new JsonObject { ["fb_id"] = user }));

        LoginManager.RequestFriendListSuccessCb = SendFriends;
        FacebookPlatform.RequestFriendList();
        LoginManager.RequestInviterListSuccessCb = SendInviters;
        FacebookPlatform.GetGameRequestList();
        return true;
    }

    public static void SendFriends()
    {
        // PENDING(PlayerFriend): return if PlayerData.Instance.PlayerFriend.CheckedFacebookFriend; set it when the ids are sent
        if (FacebookPlatform.GetFriendList() is { Length: > 0 } friends)
            SendIds(FriendsCommand, friends);
    }

    /// <summary>Takes the network's list of game requests, reports their senders and deletes them there.</summary>
    public static void SendInviters(string answer)
    {
        List<string> senders = [];
        foreach (var request in Json.ParseObject(answer).List("data").OfType<JsonObject>())
        {
            var (id, to, from) = (request.Text("id"), request.Object("to"), request.Object("from"));
            FacebookPlatform.DeleteGameRequest(id);
            Log.Debug(
                "{0}, {1}, {2}, {3}, {4}, {5}",
                senders.Count, id, to.Text("id"), to.Text("name"), from.Text("id"), from.Text("name"));
            senders.Add(from.Text("id"));
        }

        if (senders.Count > 0)
            SendIds(InvitersCommand, senders);
    }

    private static void SendIds(uint command, IEnumerable<string> ids) =>
        RpcSender.FbInviteServerCmd(command, Json.Write(new JsonArray([.. ids.Select(id => (JsonNode)id)])));
}
