namespace Game.Project.Player;

/// <summary>An event of <see cref="DailyReward"/>.</summary>
public sealed class DailyRewardEvent : ParamsEvent
{
    public DailyRewardEvent()
    {
    }

    public DailyRewardEvent(object?[] arguments) => paramsList = arguments;
}
