namespace Game.Project.Player;

/// <summary>The events of <see cref="DailyReward"/>.</summary>
public static class DailyRewardEventType
{
    /// <summary>
    /// Carries 0 and the box whose day or VIP bonus was claimed; or 6 and 0 for a calendar out of date.
    /// </summary>
    public const int DAILY_REWARD = 1;
}
