/*
 * Numbers the results of the invite activity, where 0 is success. FriendReply judges these replies
 * by FriendRpcCmdErrorDefine, so 0 and 1 must mean the same in both; 4 already differs, being
 * RedisError there.
 */
namespace Game.Project.Definition;

/// <summary>The result codes of the invite activity.</summary>
public static class FriendActivityRpcErrorDefine
{
    public const int success = 0;
    public const int jsonDecodeFail = 1;
    public const int JsonEncodeFail = 2;
    public const int ParamError = 3;
    public const int GetFbDataError = 4;
    public const int AddFbDataError = 5;
    public const int FbDataNotMatch = 6;
    public const int inviteListInvalid = 7;
    public const int missionDataNotFound = 8;
    public const int alreadyGetReward = 9;
    public const int rewardDataNotFound = 10;
    public const int rewardIdNotFound = 11;
    public const int backpackSpaceNotEnough = 12;
}
