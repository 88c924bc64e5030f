namespace Game.Project.Comparer;

/// <summary>The sort keys of reward bands.</summary>
public static class RankingRewardDataSortFunc
{
    public static int RankStart(RankingRewardData x, RankingRewardData y) => x.RankStart.CompareTo(y.RankStart);
}
