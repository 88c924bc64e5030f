/*
 * Handles the replies of the friends protocol: lists of friends, invitations and recommendations
 * replace what PlayerFriend holds, while the remaining replies raise events, one of them also
 * setting the invitation reminder. Invoke chooses the handler by command number. For the lists,
 * FriendReply.ApplyAndRaise runs the handler and then raises the event, so listeners find the new
 * rows in place. The list handlers read the whole body before they clear a map, because a body
 * that fails halfway would otherwise leave it empty.
 */
namespace OrvexStack;

/// <summary>The answers of the friends protocol.</summary>
public partial class FriendsClientCmd
{
    private static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    public override void Invoke(uint cmd, uint ucode, string json)
    {
        var reply = new FriendReply((int)ucode, json);
        Log.Debug("{0}, {1}, {2}", cmd, reply.Code, json);
        switch (cmd)
        {
            case FriendPpcCmdDefine.GetFriendReply:
                reply.ApplyAndRaise(OnGetFriendReply, FriendEventType.GET_FRIEND_DATA_REPLY);
                break;
            case FriendPpcCmdDefine.DeleteFriendReply:
                OnDeleteFriendReply(reply);
                break;
            case FriendPpcCmdDefine.SendInvitationReply:
                Friends.Raise(FriendEventType.SEND_INVITATION_REPLY, reply.Code);
                break;
            case FriendPpcCmdDefine.ReplyInvitationReply:
                Friends.Raise(FriendEventType.REPLY_INVITATION_REPLY, reply.Code);
                break;
            case FriendPpcCmdDefine.FindFriendReply:
                OnFindFriendReply(reply);
                break;
            case FriendPpcCmdDefine.GetInvitationsReply:
                reply.ApplyAndRaise(OnGetInvitationReply, FriendEventType.GET_INVITATIONS_REPLY);
                break;
            case FriendPpcCmdDefine.GetRecmdFriendsReply:
                reply.ApplyAndRaise(OnGetRecmdFriendReply, FriendEventType.GET_RECMD_LIST_REPLY);
                break;
            case FriendPpcCmdDefine.GetRemindFlagReply:
                OnGetRemindReply(reply);
                break;
            default:
                Log.Warn("Not Define Cmd({0}).", cmd);
                break;
        }
    }

    private static void OnGetFriendReply(JsonObject body)
    {
        // The body's player_uid tells Read which row is the player's own.
        var rows = body.List("player_data").Select(row => FriendListData.Read(row, body.Text("player_uid"))).ToList();
        Friends.MaxFriendListNum = body.Int("max");
        Friends.ClearFriendList();
        // Of two rows with one account id the later wins, in the place of the earlier.
        FriendReply.Store(Friends.GetFriendDataDic, rows, row => row.accID);
    }

    /// <summary>
    /// Touches no map: the deleted friend's row stays in GetFriendDataDic until something replaces
    /// it, such as the next friend list.
    /// </summary>
    private static void OnDeleteFriendReply(FriendReply reply)
    {
        if (reply.Code == FriendRpcCmdErrorDefine.success)
            Friends.Raise(FriendEventType.DELETE_FRIEND_REPLY);
    }

    private static void OnFindFriendReply(FriendReply reply)
    {
        // Stays blank after a refusal or an unreadable body; the event is raised all the same,
        // without the code.
        var found = new FriendRecmdData();
        reply.Apply(body => found = FriendCandidateData.Read<FriendRecmdData>(body));
        var isSelf = found.acc_id == PlayerData.Instance.Account.Acc
            && Friends.GetFriendDataDic.ContainsKey(found.acc_id);
        Friends.Raise(FriendEventType.FIND_FRIEND_REPLY, isSelf ? new FriendRecmdData() : found);
    }

    private static void OnGetInvitationReply(JsonObject body)
    {
        var rows = body.List("data").Select(FriendCandidateData.Read<FriendInvitationData>).ToList();
        Friends.MaxInvitationNum = body.Int("max");
        Friends.ClearFriendInvitation();
        FriendReply.Store(Friends.GetFriendInvitationDic, rows, row => row.acc_id);
    }

    private static void OnGetRecmdFriendReply(JsonObject body)
    {
        var rows = body.List("data").Select(FriendCandidateData.Read<FriendRecmdData>).ToList();
        // Filtering comes before the store, so accounts already invited do not return with a new
        // list.
        rows.RemoveAll(row => Friends.GetIgnoreRecmdList.Contains(row.acc_id));
        Friends.ClearFriendRecmdList();
        FriendReply.Store(Friends.GetFriendRecmdDataDic, rows, row => row.acc_id);
    }

    private static void OnGetRemindReply(FriendReply reply)
    {
        // Returns before Apply would log the refusal as an error; the later check then catches an
        // unreadable body, which also leaves the flag alone.
        if (reply.Code != FriendRpcCmdErrorDefine.success)
            return;

        var code = reply.Apply(body => Friends.SetFriendInvitationRemindFlag(body.Bool("open")));
        if (code == FriendRpcCmdErrorDefine.success)
            Friends.Raise(FriendEventType.GET_INVITATION_REMIND_REPLY);
    }
}
