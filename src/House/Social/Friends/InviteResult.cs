namespace House.Social;

/// <summary>The codes with which the house answers a request of the invite activity.</summary>
public enum InviteResult : uint
{
    Done = 0,
    BadParameter = 3,
    NoSocialId = 4,
    SocialIdTaken = 5,
    OtherSocialId = 6,
    BadList = 7,
    NoSuchMission = 8,
    AlreadyClaimed = 9,
    NotReached = 10,
    BackpackFull = 12,
}
