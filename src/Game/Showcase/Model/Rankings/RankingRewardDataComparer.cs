namespace Game.Project.Comparer;

/// <summary>Orders reward bands by keys of <see cref="RankingRewardDataSortFunc"/>.</summary>
public sealed class RankingRewardDataComparer(params KeyedComparer<RankingRewardData>.ComparerStruct[] compareStruct)
    : KeyedComparer<RankingRewardData>(compareStruct);
