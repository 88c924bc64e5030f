namespace House.Commerce;

/// <summary>What one shelf of a shop holds for a player.</summary>
/// <param name="Id">Never given twice to one player, so that a late purchase cannot buy a newer offer.</param>
/// <param name="Percent">The part of the price that is asked; 100 without a discount.</param>
/// <param name="VipRank">The rank from which the shelf is shown.</param>
internal sealed partial record ShopOffer(long Id, int StoreId, int Shelf, StoreGroupRow Goods, int Percent, int VipRank, bool Sold)
{
    public const int FullPrice = 100;

    public Currency Currency => (Currency)Goods.SellType;

    /// <summary>Halves round to even, as in the client's check: nobody who passes that is refused here.</summary>
    public long Price => (long)Math.Round((decimal)Goods.SellNumber * Percent / FullPrice);

    public JsonObject ToJson() => new()
    {
        [StoreIdKey] = StoreId,
        [ItemIdKey] = Goods.ItemId,
        [ItemNumberKey] = Goods.ItemNumber,
        [SellTypeKey] = Goods.SellType,
        [SellNumberKey] = Goods.SellNumber,
        [DiscountKey] = Percent,
        [VipKey] = VipRank,
        [SortKey] = Shelf,
        [BuyKey] = Sold,
    };
}
