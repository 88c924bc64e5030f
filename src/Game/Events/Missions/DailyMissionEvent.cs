namespace Game.Project.Player;

/// <summary>An event of <see cref="DailyMission"/>.</summary>
public sealed class DailyMissionEvent : ParamsEvent;
