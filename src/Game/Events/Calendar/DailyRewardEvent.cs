namespace Game.Project.Player;

/// <summary>An event of <see cref="DailyReward"/>.</summary>
public sealed class DailyRewardEvent : ParamsEvent;
