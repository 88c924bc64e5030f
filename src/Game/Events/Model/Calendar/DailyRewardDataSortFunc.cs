namespace Game.Project.Comparer;

/// <summary>The sort keys of calendar boxes.</summary>
public static class DailyRewardDataSortFunc
{
    public static int BoxId(DailyRewardData x, DailyRewardData y) => x.BoxId.CompareTo(y.BoxId);
}
