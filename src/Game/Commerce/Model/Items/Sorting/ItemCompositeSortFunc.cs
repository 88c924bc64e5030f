namespace Game.Project.Comparer;

/// <summary>The sort keys of recipes.</summary>
public static class ItemCompositeSortFunc
{
    public static int ItemId(ItemCompositeData x, ItemCompositeData y) => x.ID.CompareTo(y.ID);
}
