/*
 * Adds the shop and the backpack to the random sequences: buying, restocking, selling, opening,
 * crafting and expanding. Each errand sends one request, often a bad one, and returns without
 * booking if the reply shows a refusal. After a success it books what was spent and gained, from
 * the tables, the shop's list or the reply. PackBags fills the bags beforehand so that there is
 * something to work with.
 */
namespace House.Tests.Commerce;

// The shop and the backpack.
public abstract partial class ConservationTests
{
    /// <summary>
    /// A pair is written as an array of id and amount, such as [202,20] for twenty of item 202.
    /// </summary>
    private static ItemAmount ReadPair(JsonNode? pair) => new((int)pair![0]!, (long)pair[1]!);

    private static List<ItemAmount> ReadPairs(string json) => [.. JsonNode.Parse(json)!.AsArray().Select(ReadPair)];

    /// <summary>
    /// Nothing is booked here, because the ledgers are opened from the holdings after this has run.
    /// </summary>
    [Errand(When = When.First)]
    private async Task PackBags(Trader trader)
    {
        foreach (var line in (string[])["bonus 900", "item 202 20", "item 201 20", "item 402 5", "item 503 2", "item 601 1"])
            await CommandAsync(trader.Client, line);
    }

    [Errand("bought", "not bought", Weight = 12)]
    private async Task Buy(Trader trader)
    {
        await trader.Client.SendAsync(ServerCalls.StoreItemList());
        var shops = trader.Client.Take(ClientCalls.ReadReplyStoreItemList);
        // Both lists are objects keyed by the item id that the purchase has to name, so they can
        // be drawn from as one.
        var (id, offer) = Any([.. JsonNode.Parse(shops.p1)!.AsObject(), .. JsonNode.Parse(shops.p2)!.AsObject()]);
        // The discount is the percentage still to be paid. Math.Round takes a half to the even
        // neighbour: 25 at 90 percent is 22.5 and costs 22.
        var price = (long)Math.Round((int)offer!["sell_number"]! * (int)offer["discount"]! / 100m);
        var currency = (int)offer["sell_type"]! == (int)Currency.Gold ? Gold : Bonus;
        // One time in eight the store id is replaced by uint.MaxValue to try a bad request.
        var storeId = _random.Next(8) == 0 ? uint.MaxValue : (uint)offer["store_id"]!;

        await trader.Client.SendAsync(ServerCalls.BuyStoreItem(storeId, uint.Parse(id)));
        // A refusal brings no reply of this kind, so the replies are counted rather than one being
        // expected.
        var bought = trader.Client.TakeAll(ClientCalls.ReadReplyBuyStoreItem).Count == 1;
        _seen.Add(bought ? "bought" : "not bought");
        if (!bought)
            return;

        // The offer was read before the purchase, so one already marked as bought must not have
        // been sold again.
        Assert.False((bool)offer["buy"]!);
        trader.Book(currency, -price);
        trader.Book((int)offer["item_id"]!, (int)offer["item_number"]!);
    }

    [Errand("restocked", Weight = 2)]
    private async Task Restock(Trader trader)
    {
        await trader.Client.SendAsync(ServerCalls.StoreItemList());
        // Read before the refresh, because p3 then picks the price of the coming one.
        var before = trader.Client.Take(ClientCalls.ReadReplyStoreItemList).p3;
        await trader.Client.SendAsync(ServerCalls.RefreshStore());
        if (trader.Client.TakeAll(ClientCalls.ReadReplyRefreshStore).Count == 0)
            return;

        _seen.Add("restocked");
        // The price rows count from 1 and the last one holds from there on: with five rows, a p3
        // of 0 pays row 1 and a p3 of 7 pays row 5.
        trader.Book(Gold, -Tables.StoreRefresh[Math.Min(before + 1, Tables.StoreRefresh.Count)].SellNumber);
    }

    [Errand("sold", "not sold")]
    private async Task Sell(Trader trader)
    {
        var id = AnyItem(trader);
        // Saturating turns a negative holding into 0 and caps one that is too large for a uint.
        var owned = uint.CreateSaturating(trader.Owns(id));
        // The amounts lie around what is owned and at the far end of the range; 1u << 31 is one
        // more than an int can hold.
        var amount = Any([0u, 1u, 1u, 3u, owned, owned + 1, 1u << 31, uint.MaxValue]);
        await trader.Client.SendAsync(ServerCalls.ItemSell((uint)id, amount));
        var reply = trader.Client.Take(ClientCalls.ReadReplyItemSell);

        var price = Tables.Item.Find(id)?.SellItemAmount ?? 0;
        // This holds both ways: a sale within these bounds must succeed, and one outside them must
        // fail. An id without a row counts as priced at 0 and cannot be sold.
        Assert.Equal(price > 0 && amount > 0 && amount <= owned, reply.code == 0);
        _seen.Add(reply.code == 0 ? "sold" : "not sold");
        if (reply.code != 0)
            return;

        // Three of item 202 at a price of 50 would read [202,-3] [2,150].
        Assert.Equal($"[{id},-{amount}] [{Gold},{price * amount}]", $"{reply.jsonDeleteItem} {reply.jsonGotItem}");
        trader.Book(id, -amount);
        trader.Book(Gold, price * amount);
    }

    [Errand("opened", "not opened", Weight = 10)]
    private async Task Use(Trader trader)
    {
        var id = AnyItem(trader);
        await trader.Client.SendAsync(ServerCalls.ItemUse((uint)id));
        var reply = trader.Client.Take(ClientCalls.ReadReplyItemUse);
        _seen.Add(reply.code == 0 ? "opened" : "not opened");
        if (reply.code != 0)
            return;

        // The client adds the contents from the reply, and would count a notice of them again.
        Assert.DoesNotContain(ClientCall.NotifyItemAdd, trader.Client.Calls);
        // One piece is used up per request; the contents are known from the reply alone, and the
        // audit checks them against the holdings.
        trader.Book(id, -1);
        ReadPairs(reply.jsonGotItems).ForEach(trader.Book);
    }

    [Errand("crafted", "not crafted")]
    private async Task Craft(Trader trader)
    {
        // Draws from 0 up to Count + 1, so that ids beyond the number of recipes are tried too.
        var id = _random.Next(Tables.ItemComposite.Count + 2);

        // Left to chance, a run can sell its materials before it ever crafts.
        if (_random.Next(3) == 0 && Tables.ItemComposite.Find(id) is { } wanted)
        {
            // A recipe has four material slots, and an id of 0 marks an empty one.
            foreach (var n in Enumerable.Range(1, 4).Where(n => wanted.MaterialId(n) != 0))
            {
                await CommandAsync(trader.Client, $"item {wanted.MaterialId(n)} {wanted.MaterialAmount(n)}");
                trader.Book(wanted.MaterialId(n), wanted.MaterialAmount(n));
            }
        }

        await trader.Client.SendAsync(ServerCalls.ItemComposite((uint)id));
        var reply = trader.Client.Take(ClientCalls.ReadReplyItemComposite);
        _seen.Add(reply.code == 0 ? "crafted" : "not crafted");
        if (reply.code != 0)
            return;

        var recipe = Tables.ItemComposite[id];
        var spent = Enumerable.Range(1, 4)
            .Select(n => new ItemAmount(recipe.MaterialId(n), -recipe.MaterialAmount(n)))
            .Where(material => material.Id != 0)
            .ToList();
        // The reply must list the materials in slot order, with negative amounts, which can then
        // be booked as they are.
        Assert.Equal(spent, ReadPairs(reply.jsonDeleteItems));
        spent.ForEach(trader.Book);
        trader.Book(recipe.ItemId, recipe.ItemAmount);
    }

    [Errand("expanded", Weight = 2)]
    private async Task Expand(Trader trader)
    {
        await trader.Client.SendAsync(ServerCalls.BackpackExtends());
        if (trader.Client.Take(ClientCalls.ReadReplyBackpackExtends).code != 0)
            return;

        _seen.Add("expanded");
        trader.Book(Gold, -Tables.Tunable("extend_money_amount"));
    }

    /// <summary>Mostly an item that the player owns; else any item, or an id that is none.</summary>
    private int AnyItem(Trader trader) => _random.Next(4) == 0
        ? Any([0, -1, 99_999, .. Tables.Item.Select(row => row.Id)])
        : Any([Gold, .. trader.Ledger.Select(item => item.Id)]);
}
