namespace Game.Project.Comparer;

/// <summary>Orders missions by keys of <see cref="DailyMissionDataSortFunc"/>.</summary>
public sealed class DailyMissionDataComparer(params KeyedComparer<DailyMissionData>.ComparerStruct[] compareStruct)
    : KeyedComparer<DailyMissionData>(compareStruct);
