/*
 * Compares two items by id or by unit price, where an item without a design row counts as 0.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of items.</summary>
public static class ItemDetailSortFunc
{
    public static int ItemId(ItemDetail x, ItemDetail y) => x.Id.CompareTo(y.Id);

    public static int ItemSellAmount(ItemDetail x, ItemDetail y) => x.SellItemAmount.CompareTo(y.SellItemAmount);
}
