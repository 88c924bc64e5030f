/*
 * Keeps stamps as a count in the wardrobe of their role and lets players spend them on outfits.
 * Grants and spending from other features meet in TryAddStamps, which guards the range of the
 * count. Exchange and BuyStamps both ask CostOfNextOutfit, so they deal only with the next outfit
 * in order and only when it is released. Buying merely fills the count up to the cost; the outfit
 * itself still takes an Exchange.
 */
namespace House.Companions;

// Stamps are items, but take no room in the backpack.
public sealed partial class CompanionsFeature
{
    public bool Keeps(ItemKind kind) => kind == ItemKind.Stamp;

    /// <summary>
    /// The case number of a stamp item is the role that the stamps belong to.
    /// </summary>
    public bool TryAdd(Player player, ItemAmount item) => TryAddStamps(player, Tables.Item[item.Id].CaseNo, item.Amount);

    public int StampsOf(Player player, int role) => WardrobeOf(player, role).Stamps;

    /// <summary>Takes stamps without telling the client; false when the player holds too few.</summary>
    public bool TrySpendStamps(Player player, int role, long amount)
    {
        // A negative amount would be turned round by the minus sign below and add stamps.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return TryAddStamps(player, role, -amount);
    }

    private bool TryAddStamps(Player player, int role, long change)
    {
        var wardrobe = WardrobeOf(player, role);
        // The sum is a long, so it is tested before it is narrowed to int. With 5 stamps, a change
        // of -6 gives -1 and is refused with nothing saved.
        if (wardrobe.Stamps + change is not (>= 0 and <= int.MaxValue and var stamps))
            return false;

        Save(player, wardrobe with { Stamps = (int)stamps });
        return true;
    }

    private void SendStamps(Player player) => player.Send(CompanionMessages.Stamps(WardrobesOf(player)));

    /// <summary>The stamps that the next outfit takes; null when there is none to be had.</summary>
    private int? CostOfNextOutfit(Wardrobe wardrobe) =>
        Tables.RoleZh.Find(wardrobe.Role) is { IsPublic: not 0 }
        && Tables.RoleClothes.Find(wardrobe.OutfitId(wardrobe.NextOutfit)) is { IsPublic: not 0 }
            ? (int)Tables.Tunable($"stamp_count_{wardrobe.NextOutfit:00}")
            : null;

    private void Exchange(Player player, uint role, uint outfit)
    {
        var wardrobe = WardrobeOf(player, int.CreateSaturating(role));
        // The client names the outfit by its number, which must be the next one: with 2 unlocked,
        // only 3 gets a cost. A null cost covers both a wrong number and an outfit that is not to
        // be had.
        var cost = outfit == wardrobe.NextOutfit ? CostOfNextOutfit(wardrobe) : null;
        if (cost == null || cost > wardrobe.Stamps)
        {
            var reason = cost == null ? CompanionRefusal.NoSuchOutfit : CompanionRefusal.NotEnoughStamps;
            player.Send(ClientCalls.ReplyRoleExchangeClothes(CompanionMessages.Refusal(reason)));
            return;
        }

        // Stamps and unlock change in one row: 30 stamps at a cost of 20 leave 10.
        wardrobe = wardrobe with { Stamps = wardrobe.Stamps - cost.Value, Unlocked = wardrobe.NextOutfit };
        Save(player, wardrobe);

        // The reply makes the client redraw, so the new outfit must be there before it.
        player.Send(CompanionMessages.Update(wardrobe));
        player.Send(CompanionMessages.Exchanged(wardrobe));
        // The wardrobe already counts the new outfit here, so a null cost means that no further
        // one can be unlocked.
        Events.Publish(new OutfitUnlocked(player, wardrobe.Role, wardrobe.Unlocked, CostOfNextOutfit(wardrobe) == null));
    }

    private void BuyStamps(Player player, uint role, uint price)
    {
        var wardrobe = WardrobeOf(player, int.CreateSaturating(role));
        var result = TryBuyMissingStamps(player, wardrobe, price);
        // The wardrobe is read again because the purchase saved a new count that the local copy
        // lacks.
        player.Send(result == CompanionRefusal.None
            ? CompanionMessages.StampsBought(WardrobeOf(player, wardrobe.Role))
            : ClientCalls.ReplyBuyStampByGold((uint)result, "{}"));
    }

    private CompanionRefusal TryBuyMissingStamps(Player player, Wardrobe wardrobe, long agreedPrice)
    {
        if (Tables.RoleZh.Find(wardrobe.Role) is not { CanBuy: not 0 } role
            || CostOfNextOutfit(wardrobe) is not { } needed
            || needed <= wardrobe.Stamps)
        {
            return CompanionRefusal.NotForSale;
        }

        // The client must name the very price that holds now, so the player pays no other sum than
        // the one sent. With 20 needed, 12 held and 50 a stamp, that is 400.
        if (agreedPrice != (long)role.StampCost * (needed - wardrobe.Stamps))
            return CompanionRefusal.WrongPrice;
        if (!Wallet.TrySpend(player, agreedPrice, MoneyReason.Trade))
            return CompanionRefusal.NotEnoughGold;

        // The count is set to the cost, not raised by it, so exactly enough for the next outfit is
        // held.
        Save(player, wardrobe with { Stamps = needed });
        return CompanionRefusal.None;
    }
}
