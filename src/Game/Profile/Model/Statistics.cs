namespace Game.Project.Player;

/// <summary>The player's statistics, a record per game, each made on first use.</summary>
public sealed class Statistics
{
    public MjStatisticsData MjStatistics { get => field ??= new(); set; }

    public Slot1StatisticsData Slot1Statistics { get => field ??= new(); set; }

    public Slot2StatisticsData Slot2Statistics { get => field ??= new(); set; }

    public DerbyStatisticsData DerbyStatistics { get => field ??= new(); set; }
}
