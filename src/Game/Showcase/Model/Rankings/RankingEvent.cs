namespace Game.Project.Player;

/// <summary>An event of <see cref="PlayerRanking"/>. It carries 0 and, if one period was asked for, that period's uid.</summary>
public sealed class RankingEvent : ParamsEvent;
