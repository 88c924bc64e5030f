namespace Game.Project.Data;

/// <summary>One period of a ranking type, which is one leaderboard.</summary>
public sealed class RankingData
{
    /// <summary>The row of the ranking table.</summary>
    public int Id { get; set; }

    public string Uid { get; set; } = "";

    public int Type { get; set; }

    public int StartTime { get; set; }

    public int EndTime { get; set; }
}
