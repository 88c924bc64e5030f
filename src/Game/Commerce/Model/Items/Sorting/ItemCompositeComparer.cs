namespace Game.Project.Comparer;

/// <summary>Orders recipes by keys of <see cref="ItemCompositeSortFunc"/>.</summary>
public sealed class ItemCompositeComparer(params KeyedComparer<ItemCompositeData>.ComparerStruct[] compareStruct)
    : KeyedComparer<ItemCompositeData>(compareStruct);
