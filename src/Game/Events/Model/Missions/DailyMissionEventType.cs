namespace Game.Project.Player;

/// <summary>The events of <see cref="DailyMission"/>.</summary>
public static class DailyMissionEventType
{
    /// <summary>Carries the result, a <see cref="uint"/>, and the claimed mission, or null on a refusal.</summary>
    public const int GET_DAILY_MISSION_REWARD = 1;

    /// <summary>Progress has arrived that leaves a mission claimable.</summary>
    public const int MISSISON_COMPLETE = 2;
}
