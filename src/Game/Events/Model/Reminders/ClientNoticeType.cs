namespace Game.Project.Definition;

/// <summary>The column "type" of the client-notice table: when a reminder is shown.</summary>
public enum clientNoticeType
{
    /// <summary>So many days, hours and minutes after the player left.</summary>
    DAYLEAVE = 1,

    /// <summary>Every day at an hour of UTC+8.</summary>
    EVERYDAY = 2,

    /// <summary>Every week on a weekday, at an hour of UTC+8.</summary>
    EVERYWEEK = 3,

    /// <summary>At a date and time of the device.</summary>
    COMMING = 4,

    /// <summary>When the relief may be claimed again.</summary>
    BANKRUPTCYPROTECT = 5,

    /// <summary>When the timely reward is ready.</summary>
    TIMELYREWARD = 6,
}
