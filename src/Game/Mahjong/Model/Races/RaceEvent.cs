namespace Game.Project.Player;

/// <summary>An event of <see cref="Race"/>; <see cref="RaceEventType"/> has the numbers.</summary>
public sealed class RaceEvent : ParamsEvent;
