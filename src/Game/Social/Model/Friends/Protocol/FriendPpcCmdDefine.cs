/*
 * Numbers the commands of the friends protocol, each odd request being answered by the next even
 * number: PlayerFriend sends GetRemindFlag, 15, and FriendsClientCmd receives 16. The numbers
 * overlap those of the invite activity, where 15 is a reply.
 */
namespace Game.Project.Definition;

/// <summary>The commands of the friends protocol.</summary>
public static class FriendPpcCmdDefine
{
    public const uint GetFriend = 1;
    public const uint GetFriendReply = 2;
    public const uint DeleteFriend = 3;
    public const uint DeleteFriendReply = 4;
    public const uint SendInvitation = 5;
    public const uint SendInvitationReply = 6;
    public const uint ReplyInvitation = 7;
    public const uint ReplyInvitationReply = 8;
    public const uint FindFriend = 9;
    public const uint FindFriendReply = 10;
    public const uint GetInvitations = 11;
    public const uint GetInvitationsReply = 12;
    public const uint GetRecmdFriends = 13;
    public const uint GetRecmdFriendsReply = 14;
    public const uint GetRemindFlag = 15;
    public const uint GetRemindFlagReply = 16;
}
