/*
 * Handles the replies of the invite activity, turning them into changes of PlayerFriend and events
 * for its listeners. Invoke wraps code and text in a FriendReply and picks the handler by command
 * number. The two list replies go through ApplyAndRaise, which stores the body and then raises the
 * event, with the code after a failure. Mission data has to be stored before reward data arrives,
 * since reward rows are matched against the known missions.
 */
namespace OrvexStack;

/// <summary>The answers of the invite activity.</summary>
public partial class FbInviteClientCmd
{
    private const int Success = FriendActivityRpcErrorDefine.success;

    private static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    public override void Invoke(uint cmd, uint ucode, string json)
    {
        var reply = new FriendReply((int)ucode, json);
        Log.Debug("{0}, {1}, {2}", cmd, reply.Code, json);
        switch (cmd)
        {
            case FriendActivityRpcCmdDefine.SEND_FB_UID_REPLY:
                Friends.Raise(FriendEventType.SEND_FB_UID_REPLY);
                break;
            case FriendActivityRpcCmdDefine.GET_REWARD_REPLY:
                OnGetRewardReply(reply);
                break;
            case FriendActivityRpcCmdDefine.ADD_INIITER_LIST_REPLY:
                Friends.Raise(FriendEventType.ADD_INVITER_LIST_REPLY);
                break;
            case FriendActivityRpcCmdDefine.SET_INVITED_FLAG_REPLY:
                Friends.Raise(FriendEventType.SET_INVITED_FLAG_REPLY);
                break;
            case FriendActivityRpcCmdDefine.GET_MISSION_DATA_REPLY:
                reply.ApplyAndRaise(OnGetMissionDataReply, FriendEventType.GET_MISSION_DATA_REPLY);
                break;
            case FriendActivityRpcCmdDefine.GET_REWARD_DATA_REPLY:
                reply.ApplyAndRaise(OnGetRewardDataReply, FriendEventType.GET_REWARD_DATA_REPLY);
                break;
            // Needs no action; the case keeps a known command out of the warning below.
            case FriendActivityRpcCmdDefine.ADD_FRIEND_BY_FB_REPLY:
                break;
            case FriendActivityRpcCmdDefine.GET_REMIND_FLAG_REPLY:
                OnGetRemindFlagReply(reply);
                break;
            default:
                Log.Warn("Not Define Cmd({0}).", cmd);
                break;
        }
    }

    private static void OnGetRewardReply(FriendReply reply)
    {
        object?[] item = [];
        // The item is assigned only once both fields are read, so after a refusal or an unreadable
        // body the event carries the code alone.
        var code = reply.Apply(body => item = [body.UInt("item_id"), body.UInt("item_amount")]);
        Friends.Raise(FriendEventType.GET_REWARD_REPLY, [code, .. item]);
    }

    // Both lists add to what is known; only an empty one clears it.
    private static void OnGetMissionDataReply(JsonObject body)
    {
        // ToList reads the rows here, before any change, so a row that fails to read leaves
        // missions and period as they were.
        var missions = body.List("mission_data").Select(FriendActivityMissionData.Read).ToList();
        ReadPeriod(body);
        if (missions.Count == 0)
            Friends.ClearMissionData();

        missions.ForEach(Friends.SetMissionData);
    }

    private static void OnGetRewardDataReply(JsonObject body)
    {
        var (max, rewards) = (body.Int("max"), body.Object("reward_data"));
        var rows = body.List("player_data").Select(row => FriendActivityData.Read(row, rewards, Friends)).ToList();
        ReadPeriod(body);
        Friends.MaxFriendActivityNum = max;
        if (rows.Count == 0)
            Friends.ClearFriendActivityData();

        FriendReply.Store(Friends.GetFriendActivityDataDic, rows, row => row.accID);
    }

    private static void OnGetRemindFlagReply(FriendReply reply)
    {
        // Apply answers with the friends protocol's success, which is 0 like this one; after a
        // failure the old flag stays and no event goes out.
        if (reply.Apply(body => Friends.SetFriendBtnRemindFlag(body.Bool("open"))) == Success)
            Friends.Raise(FriendEventType.GET_REMIND_FLAG_REPLY);
    }

    /// <summary>
    /// Both times are read before either is set, so a failing read changes neither.
    /// </summary>
    private static void ReadPeriod(JsonObject body) =>
        (Friends.FriendActivityStartTime, Friends.FriendActivityEndTime) =
        (body.Long("start_timestamp"), body.Long("end_timestamp"));
}
