namespace Game.Project.Player;

/// <summary>The player's statistics, a record per game, each made on first use.</summary>
public sealed class Statistics
{
    public MjStatisticsData MjStatistics { get => field ??= new(); set; }
}
