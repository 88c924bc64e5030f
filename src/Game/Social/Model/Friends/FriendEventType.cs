namespace Game.Project.Player;

/// <summary>
/// The events of <see cref="PlayerFriend"/>. Those that announce a list carry nothing, or after a failure the code,
/// an <see cref="int"/>.
/// </summary>
public static class FriendEventType
{
    public const int SEND_FB_UID_REPLY = 1;

    /// <summary>Carries the code and, on success, the item's id and amount.</summary>
    public const int GET_REWARD_REPLY = 2;

    public const int ADD_INVITER_LIST_REPLY = 3;
    public const int SET_INVITED_FLAG_REPLY = 4;
    public const int GET_MISSION_DATA_REPLY = 5;
    public const int GET_REWARD_DATA_REPLY = 6;
    public const int GET_FRIEND_DATA_REPLY = 7;
    public const int GET_REMIND_FLAG_REPLY = 8;

    /// <summary>Raised on success only.</summary>
    public const int DELETE_FRIEND_REPLY = 9;

    /// <summary>Carries the code.</summary>
    public const int SEND_INVITATION_REPLY = 10;

    /// <summary>Carries the code.</summary>
    public const int REPLY_INVITATION_REPLY = 11;

    /// <summary>Carries a <see cref="FriendRecmdData"/>, which has no account id when nobody was found.</summary>
    public const int FIND_FRIEND_REPLY = 12;

    public const int GET_INVITATIONS_REPLY = 13;
    public const int GET_RECMD_LIST_REPLY = 14;
    public const int GET_INVITATION_REMIND_REPLY = 15;
}
