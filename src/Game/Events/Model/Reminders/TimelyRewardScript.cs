namespace Game.Project.Manager;

/// <summary>What the scripts know of the timely reward.</summary>
internal static class TimelyRewardScript
{
    /// <summary>The server time at which the timely reward is next ready; 0 when the scripts do not say.</summary>
    public static double NextTime() =>
        BLUA.CallMethod<object?[]>("QOR/player/timely_reward/TimelyReward", "PlayerTimelyReward", "get_next_time") is
            [var next, ..]
            ? next switch
            {
                double value => value,
                long value => value,
                int value => value,
                _ => 0,
            }
            : 0;
}
