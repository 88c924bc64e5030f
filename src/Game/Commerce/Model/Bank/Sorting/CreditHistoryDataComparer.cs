namespace Game.Project.Comparer;

/// <summary>Orders credit records by keys of <see cref="CreditHistoryDataSortFunc"/>.</summary>
public sealed class CreditHistoryDataComparer(params KeyedComparer<CreditRecord>.ComparerStruct[] compareStruct)
    : KeyedComparer<CreditRecord>(compareStruct);
