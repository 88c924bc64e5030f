namespace Game.Gui.Panel;

/// <summary>Where a day of the calendar stands.</summary>
public enum RewardState
{
    NONE = 0,

    /// <summary>The next day, and its claim is open.</summary>
    CAN_GET = 1,

    /// <summary>Claimed, and its VIP bonus may remain.</summary>
    GET_HALF = 2,

    /// <summary>Nothing of it is left to claim.</summary>
    GET = 3,

    NOT_GET = 4,
}
