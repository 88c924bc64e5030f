/*
 * Numbers the results of the friends protocol, with 0 for success. FriendReply tests the replies
 * of both this protocol and the invite activity against success, and gives JsonDecodeFail itself
 * when a body with code 0 cannot be read, so a 1 may arise in the client.
 */
namespace Game.Project.Definition;

/// <summary>The result codes of the friends protocol.</summary>
public static class FriendRpcCmdErrorDefine
{
    public const int success = 0;
    public const int JsonDecodeFail = 1;
    public const int JsonEncodeFail = 2;
    public const int ParamsError = 3;
    public const int RedisError = 4;
    public const int ParseResultError = 5;
    public const int InvitationCountOver = 6;
    public const int NicknameInvalid = 7;
    public const int NicknameNotFound = 8;
    public const int MyListCountCountOver = 9;
    public const int OtherListCountOver = 10;
    public const int InvitationNotFound = 11;
    public const int GetTopNFail = 12;
    public const int UnknowRedisError = 13;
    public const int PlayerCacheNotFound = 14;
    public const int PlayeruidNotFound = 15;
    public const int UnknowInvitationOption = 16;
    public const int FrienduidCannotBeSelf = 17;
    public const int YouAreAlreadyFriends = 18;
}
