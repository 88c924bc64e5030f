namespace Game.Project.Player;

/// <summary>Tells the server of the player's social-network id, friends and game invitations.</summary>
public static class SocialSync
{
    /// <summary>False while the account is not bound or its user is not yet known; nothing has been done then.</summary>
    public static bool TryStart()
    {
        if (!FacebookPlatform.IsBindFacebook() || FacebookPlatform.GetGameFBUID() is not { Length: > 0 } user)
            return false;

        if (PlayerData.Instance.Info.FbUID.Length == 0)
        {
            var body = new JsonObject { ["fb_id"] = user };
            RpcSender.FbInviteServerCmd(FriendActivityRpcCmdDefine.SEND_FB_UID, Json.Write(body));
        }

        LoginManager.RequestFriendListSuccessCb = SendFriends;
        FacebookPlatform.RequestFriendList();
        LoginManager.RequestInviterListSuccessCb = SendInviters;
        FacebookPlatform.GetGameRequestList();
        return true;
    }

    public static void SendFriends()
    {
        var store = PlayerData.Instance.PlayerFriend;
        if (store.CheckedFacebookFriend || FacebookPlatform.GetFriendList() is not { Length: > 0 } friends)
            return;

        SendIds(FriendActivityRpcCmdDefine.ADD_FRIEND_BY_FB, friends);
        store.CheckedFacebookFriend = true;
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
            SendIds(FriendActivityRpcCmdDefine.ADD_INVITER_LIST, senders);
    }

    private static void SendIds(uint command, IEnumerable<string> ids) =>
        RpcSender.FbInviteServerCmd(command, Json.Write(new JsonArray([.. ids.Select(id => (JsonNode)id)])));
}
