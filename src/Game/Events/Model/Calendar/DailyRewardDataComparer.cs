namespace Game.Project.Comparer;

/// <summary>Orders calendar boxes by keys of <see cref="DailyRewardDataSortFunc"/>.</summary>
public sealed class DailyRewardDataComparer(params KeyedComparer<DailyRewardData>.ComparerStruct[] compareStruct)
    : KeyedComparer<DailyRewardData>(compareStruct);
