namespace Game.Project.Comparer;

/// <summary>The sort keys of a leaderboard's rows.</summary>
public static class LeaderboardRowDataSortFunc
{
    public static int Rank(LeaderboardRowData x, LeaderboardRowData y) => x.Rank.CompareTo(y.Rank);
}
