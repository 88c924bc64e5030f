namespace Game.Project.Comparer;

/// <summary>Orders tables by keys of <see cref="TableSortFunc"/>.</summary>
public sealed class TableListsComparer(params KeyedComparer<TableInfo>.ComparerStruct[] compareStruct)
    : KeyedComparer<TableInfo>(compareStruct);
