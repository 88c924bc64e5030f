namespace Game.Project.Comparer;

/// <summary>Orders races by keys of <see cref="RaceDataSortFunc"/>.</summary>
public sealed class RaceDataComparer(KeyedComparer<RaceData>.ComparerStruct[] compareStruct)
    : KeyedComparer<RaceData>(compareStruct);
