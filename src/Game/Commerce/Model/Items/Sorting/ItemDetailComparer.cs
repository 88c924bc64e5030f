namespace Game.Project.Comparer;

/// <summary>Orders items by keys of <see cref="ItemDetailSortFunc"/>.</summary>
public sealed class ItemDetailComparer(params KeyedComparer<ItemDetail>.ComparerStruct[] compareStruct)
    : KeyedComparer<ItemDetail>(compareStruct);
