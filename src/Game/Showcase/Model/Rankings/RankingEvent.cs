namespace Game.Project.Player;

/// <summary>An event of <see cref="PlayerRanking"/>. It carries 0, and the uid if one was asked for.</summary>
public sealed class RankingEvent : ParamsEvent;
