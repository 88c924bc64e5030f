namespace Game.Project.Comparer;

/// <summary>Orders a leaderboard by keys of <see cref="LeaderboardRowDataSortFunc"/>.</summary>
public sealed class LeaderboardRowDataComparer(KeyedComparer<LeaderboardRowData>.ComparerStruct[] compareStruct)
    : KeyedComparer<LeaderboardRowData>(compareStruct);
