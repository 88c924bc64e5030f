/*
 * Numbers the commands that pass between client and server for the invite activity: an odd request
 * is answered by the next even number, so GET_REWARD, 3, comes back as 4. FbInviteClientCmd
 * switches on the replies.
 */
namespace Game.Project.Definition;

/// <summary>The commands of the invite activity. The last comes unasked.</summary>
public static class FriendActivityRpcCmdDefine
{
    public const uint SEND_FB_UID = 1;
    public const uint SEND_FB_UID_REPLY = 2;
    public const uint GET_REWARD = 3;
    public const uint GET_REWARD_REPLY = 4;
    public const uint ADD_INVITER_LIST = 5;
    public const uint ADD_INIITER_LIST_REPLY = 6;
    public const uint SET_INVITED_FLAG = 7;
    public const uint SET_INVITED_FLAG_REPLY = 8;
    public const uint GET_MISSION_DATA = 9;
    public const uint GET_MISSION_DATA_REPLY = 10;
    public const uint GET_REWARD_DATA = 11;
    public const uint GET_REWARD_DATA_REPLY = 12;
    public const uint ADD_FRIEND_BY_FB = 13;
    public const uint ADD_FRIEND_BY_FB_REPLY = 14;
    /// <summary>
    /// Breaks the pairing: an odd number that is a reply.
    /// </summary>
    public const uint GET_REMIND_FLAG_REPLY = 15;
}
