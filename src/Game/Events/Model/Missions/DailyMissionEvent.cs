namespace Game.Project.Player;

/// <summary>An event of <see cref="DailyMission"/>.</summary>
public sealed class DailyMissionEvent : ParamsEvent
{
    public DailyMissionEvent()
    {
    }

    public DailyMissionEvent(object?[] arguments) => paramsList = arguments;
}
