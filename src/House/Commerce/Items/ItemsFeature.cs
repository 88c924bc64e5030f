/*
 * Answers the client's requests to sell, use or craft items and to list the recipes on offer.
 * Sell, Use and Craft each work out what is taken and what is given, settle the cases that have a
 * result code of their own, and leave the swap to Exchange, which does it as one database attempt.
 * The reply then carries the pairs, negative for what was taken. Use and Craft publish a deed once
 * the swap is done; Sell publishes none.
 */
using House.Deeds;

namespace House.Commerce;

/// <summary>
/// Selling, opening and crafting. The client applies the pairs of these replies itself, so nothing here is pushed with
/// <c>NotifyItemAdd</c>.
/// </summary>
public sealed partial class ItemsFeature : Feature
{
    private const string Nothing = "[]";
    private const int BoxEntries = 5;
    private const int BagEntries = 15;
    private const int RecipeMaterials = 4;

    private BackpackFeature Backpack => Get<BackpackFeature>();

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnItemSell(Sell);
        on.Call.OnItemUse(Use);
        on.Call.OnItemComposite(Craft);
        on.Call.OnItemCompositeList(SendRecipes);
    }

    private static string Pair(ItemAmount item) => new JsonArray(item.Id, item.Amount).ToJsonString();

    private static string Pairs(IEnumerable<ItemAmount> items) => ItemAmount.ToPairs(items).ToJsonString();

    /// <summary>
    /// Only replies use the negative amount, so 3 pieces of item 7 are written as [7,-3]. Exchange
    /// wants positive amounts in both of its lists.
    /// </summary>
    private static ItemAmount Removal(ItemAmount item) => item with { Amount = -item.Amount };

    /// <summary>The filled ones of a row's numbered item columns.</summary>
    private static List<ItemAmount> Entries(int count, Func<int, int> id, Func<int, int> amount) =>
        [.. Enumerable.Range(1, count).Select(n => new ItemAmount(id(n), amount(n))).Where(item => item.Id != 0)];

    private static List<ItemAmount> MaterialsOf(ItemCompositeRow recipe) =>
        Entries(RecipeMaterials, recipe.MaterialId, recipe.MaterialAmount);

    private void Sell(Player player, uint itemId, uint amount)
    {
        // The pattern also fails on a missing row, so an unknown item and one without a sale price
        // get the same refusal.
        if (Tables.Item.Find(itemId) is not { SellItemId: > 0, SellItemAmount: > 0 } row)
        {
            Refuse(ItemResult.Unknown);
            return;
        }

        var sold = new ItemAmount(row.Id, amount);
        var price = new ItemAmount(row.SellItemId, row.SellItemAmount * sold.Amount);
        // The total is checked before the exchange, so a sale that is too large takes nothing. At
        // 5 pieces of the price item each, 3 sold items fetch 15.
        var result = price.Amount > int.MaxValue ? ItemResult.AtLimit : Exchange(player, [sold], [price]);
        if (result == ItemResult.Done)
            player.Send(ClientCalls.ReplyItemSell((uint)result, Pair(Removal(sold)), Pair(price)));
        else
            Refuse(result);

        void Refuse(ItemResult why) => player.Send(ClientCalls.ReplyItemSell((uint)why, Nothing, Nothing));
    }

    private void Use(Player player, uint itemId)
    {
        var row = Tables.Item.Find(itemId);
        // An unknown item becomes id 0, so that the refusal can still be written, with the pair
        // [0,-1]. It never reaches Exchange, because its contents are empty.
        var used = new ItemAmount(row?.Id ?? 0, 1);
        var contents = row is null ? [] : DrawContents(row);
        // The order of the arms matters: tickets also draw no contents, and would be answered with
        // Unknown if that arm came first. A missing row has a null kind and falls through to the
        // empty contents.
        var result = (ItemKind?)row?.ItemType switch
        {
            ItemKind.Slot1Ticket or ItemKind.Slot2Ticket or ItemKind.Slot3Ticket => ItemResult.NotNow,
            _ when contents.Count == 0 => ItemResult.Unknown,
            _ when !Backpack.HasRoom(player) => ItemResult.NoRoom,
            _ => Exchange(player, [used], contents),
        };
        var received = result == ItemResult.Done ? Pairs(contents) : Nothing;
        player.Send(ClientCalls.ReplyItemUse((uint)result, Pair(Removal(used)), received));
        if (result == ItemResult.Done)
            Events.Publish(new DeedDone(player, Deed.ItemOpened));
    }

    /// <summary>So many entries of a box or a bag, each at most once; none for any other item.</summary>
    private List<ItemAmount> DrawContents(ItemRow item)
    {
        // A box or bag whose case number has no row falls to the last arm, and so counts as an
        // item with no contents.
        var (count, entries) = (ItemKind)item.ItemType switch
        {
            ItemKind.Box when Tables.ItemBox.Find(item.CaseNo) is { } box =>
                (box.Count, Entries(BoxEntries, box.Item, box.ItemNum)),
            ItemKind.Bag when Tables.ItemBag.Find(item.CaseNo) is { } bag =>
                (bag.Count, Entries(BagEntries, bag.Item, bag.ItemNum)),
            _ => (0, []),
        };
        // Sorting by random keys shuffles the entries, each with the same chance. A count of 2
        // with 5 filled entries gives 2 different ones; a count above the filled entries gives
        // them all.
        return [.. entries.OrderBy(_ => Random.Next()).Take(count)];
    }

    private void Craft(Player player, uint recipeId)
    {
        if (Tables.ItemComposite.Find(recipeId) is not { } recipe)
        {
            Refuse(ItemResult.Unknown);
            return;
        }

        var materials = MaterialsOf(recipe);
        var product = new ItemAmount(recipe.ItemId, recipe.ItemAmount);
        // Dates come first, then room, and the materials are touched only when both have passed.
        var result = !IsOffered(recipe) ? ItemResult.Expired
            : !Backpack.HasRoom(player) ? ItemResult.NoRoom
            : Exchange(player, materials, [product]);
        if (result != ItemResult.Done)
        {
            Refuse(result);
            return;
        }

        player.Send(ClientCalls.ReplyItemComposite((uint)result, Pairs(materials.Select(Removal)), Pair(product)));
        Events.Publish(new DeedDone(player, Deed.ItemCrafted));

        void Refuse(ItemResult why) => player.Send(ClientCalls.ReplyItemComposite((uint)why, Nothing, Nothing));
    }

    private void SendRecipes(Player player)
    {
        var recipes = new JsonObject();
        foreach (var recipe in Tables.ItemComposite.Where(IsOffered))
        {
            // The table's date is read as UTC, as IsOffered does when it compares. An end too late
            // for an int is sent as int.MaxValue instead of wrapping round.
            var end = new DateTimeOffset(recipe.EndDate, TimeSpan.Zero);
            recipes[$"{recipe.Id}"] = new JsonObject
            {
                [EndTimestampKey] = int.CreateSaturating(end.ToUnixTimeSeconds()),
                [ItemIdKey] = recipe.ItemId,
                [ItemAmountKey] = recipe.ItemAmount,
                [MaterialKey] = ItemAmount.ToPairs(MaterialsOf(recipe)),
            };
        }

        player.Send(ClientCalls.ReplyItemCompositeList((uint)ItemResult.Done, recipes.ToJsonString()));
    }

    private bool IsOffered(ItemCompositeRow recipe) => recipe.StartDate <= Now.UtcDateTime && Now.UtcDateTime <= recipe.EndDate;

    /// <summary>Takes all of one list out of the backpack and grants all of the other, or changes nothing.</summary>
    private ItemResult Exchange(Player player, List<ItemAmount> taken, List<ItemAmount> given)
    {
        // This value stands when a removal fails, because the attempt then returns before it sets
        // another.
        var result = ItemResult.NotEnough;
        Db.Attempt(() =>
        {
            // Removal stops at the first item that is short. Returning false makes the attempt
            // undo the removals that came before it.
            if (!taken.TrueForAll(item => Backpack.TryRemove(player, item)))
                return false;

            // Room is not demanded here, since Use and Craft have already asked the backpack. The
            // grant stays silent because the reply carries the pairs.
            var granted = Rewards.TryGrant(player, given, MoneyReason.Trade, notify: false, needsRoom: false);
            result = granted ? ItemResult.Done : ItemResult.NoRoom;
            return granted;
        });
        return result;
    }
}
