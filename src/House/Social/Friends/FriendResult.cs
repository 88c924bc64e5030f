namespace House.Social;

/// <summary>The codes with which the house answers a friends request.</summary>
public enum FriendResult : uint
{
    Done = 0,
    Unreadable = 1,
    TooManyInvitations = 6,
    NoSuchName = 8,
    OwnListFull = 9,
    OtherListFull = 10,
    NoSuchInvitation = 11,
    NoSuchPlayer = 15,
    UnknownOption = 16,
    IsSelf = 17,
    AlreadyFriends = 18,
}
