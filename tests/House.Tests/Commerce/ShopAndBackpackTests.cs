/*
 * Drives the store, the crafting calls and the backpack through a signed-in test client, and
 * checks the item tables directly. A purchase names an offer by an id that is a key in the store
 * list reply, so tests ask for the list before they buy. BuyAsync then judges the purchase by
 * whether its reply arrives. Grants go past the client calls, straight to RewardsFeature inside
 * the house. Moving the test clock stands for the change of day on which offers and prices start
 * again.
 */
using House.Commerce;

namespace House.Tests.Commerce;

public sealed class ShopAndBackpackTests : HouseTest
{
    /// <summary>
    /// First of a run of consecutive ids that the full-backpack test adds as item rows.
    /// </summary>
    private const int FirstTrinket = 700;

    [Fact]
    public async Task AGoldOfferSellsOnceADay_AndABonusOfferAgainAndAgain()
    {
        var client = await SignInAsync();
        await CommandAsync(client, "bonus 5000");
        var (gold, bonus) = await FirstOffersAsync(client);

        // The awaits in a tuple run left to right, so the second purchase starts after the first
        // has been answered.
        Assert.Equal((true, false), (await BuyAsync(client, 1, gold), await BuyAsync(client, 1, gold)));
        Assert.Equal((true, true), (await BuyAsync(client, 2, bonus), await BuyAsync(client, 2, bonus)));

        // The bonus offer could be bought repeatedly yesterday, so its refusal now shows that the
        // id has lapsed, not that it was used up. The gold id is read from a fresh list for the
        // same reason.
        await AdvanceAsync(TimeSpan.FromDays(1));
        Assert.False(await BuyAsync(client, 2, bonus));
        Assert.True(await BuyAsync(client, 1, (await FirstOffersAsync(client)).Gold));
    }

    [Fact]
    public async Task AnotherPlayersOffer_OrAHiddenVipShelf_CannotBeBought()
    {
        var (client, other) = (await SignInAsync(), await SignInAsync("Other"));
        await RunAsync(other, (_, player) => player.VipRank = 3);
        await other.SendAsync(ServerCalls.StoreItemList());
        // The last key of the first shop is taken while the rank is 3, so this relies on the VIP
        // shelf being listed after the other offers.
        var vipOffer = uint.Parse(
            JsonNode.Parse(other.Take(ClientCalls.ReadReplyStoreItemList).p1)!.AsObject().Last().Key);

        Assert.False(await BuyAsync(client, 1, vipOffer));
        // The owner loses the rank after seeing the offer, so the rank must be checked at the
        // purchase too, not just when listing.
        await RunAsync(other, (_, player) => player.VipRank = 0);
        Assert.False(await BuyAsync(other, 1, vipOffer));
    }

    [Fact]
    public async Task RefreshesGetDearerUpToTheLastPrice_AndStartAgainTheNextDay()
    {
        var client = await SignInAsync();
        var fees = new List<long>();
        for (var refresh = 0; refresh < 6; refresh++)
        {
            // The sixth refresh falls on the next day; the fifth, still on the first day, repeats
            // the top price of 5000.
            if (refresh == 5)
                await AdvanceAsync(TimeSpan.FromDays(1));

            var before = client.Gold;
            await client.SendAsync(ServerCalls.RefreshStore());
            fees.Add(before - client.Gold);
        }

        Assert.Equal([500, 1000, 2000, 5000, 5000, 500], fees);
    }

    [Fact]
    public async Task AFullBackpackTakesOneWholeGrant_AndThenOnlyWhatWasPaidFor()
    {
        // Three ids more than the backpack holds: the first grant fills it exactly, the next two
        // go in together although it is full, and the last is refused until needsRoom is false.
        var trinkets = Enumerable.Range(FirstTrinket, BackpackFeature.StartingCapacity + 3).ToList();
        await RestartAsync(options => options with
        {
            Tables = TablesWith(("item", [.. trinkets.Select(id => new { id, item_type = (int)ItemKind.Normal })])),
        });
        var client = await SignInAsync();

        Assert.True(await GrantAsync(trinkets[..^3]));
        Assert.True(await GrantAsync(trinkets[^3..^1]));
        Assert.False(await GrantAsync(trinkets[^1..]));
        Assert.True(await GrantAsync(trinkets[^1..], needsRoom: false));

        Task<bool> GrantAsync(List<int> ids, bool needsRoom = true) => RunAsync(client, (house, player) =>
            house.Get<RewardsFeature>().TryGrant(
                player, ids.Select(id => new ItemAmount(id, 1)), needsRoom: needsRoom));
    }

    [Fact]
    public async Task ARecipePastItsDateIsNeitherListedNorCrafted()
    {
        // The clock is set before sign-in, to a date by which recipe 1 must have ended.
        Time.SetUtcNow(new DateTimeOffset(2037, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var client = await SignInAsync();

        await client.SendAsync(ServerCalls.ItemCompositeList());
        await client.SendAsync(ServerCalls.ItemComposite(1));

        Assert.False(
            JsonNode.Parse(client.Take(ClientCalls.ReadReplyItemCompositeList).p2)!.AsObject().ContainsKey("1"));
        Assert.Equal(ItemResult.Expired, (ItemResult)client.Take(ClientCalls.ReadReplyItemComposite).code);
    }

    [Fact]
    public void EveryItemThatTheTablesHandOutExists()
    {
        // Boxes have 5 item columns, bags 15 and recipes 4 materials besides their product. An
        // unused column holds 0, which the check skips.
        int[] named =
        [
            .. Tables.StoreGroup.Select(goods => goods.ItemId),
            .. Tables.ItemBox.SelectMany(box => Enumerable.Range(1, 5).Select(box.Item)),
            .. Tables.ItemBag.SelectMany(bag => Enumerable.Range(1, 15).Select(bag.Item)),
            .. Tables.ItemComposite.SelectMany(
                recipe => Enumerable.Range(1, 4).Select(recipe.MaterialId).Append(recipe.ItemId)),
        ];

        Assert.DoesNotContain(named, id => id != 0 && Tables.Item.Find(id) is null);
    }

    private static async Task<(uint Gold, uint Bonus)> FirstOffersAsync(TestClient client)
    {
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.StoreItemList());
        var shops = client.Take(ClientCalls.ReadReplyStoreItemList);
        return (FirstOf(shops.p1), FirstOf(shops.p2));

        static uint FirstOf(string shop) => uint.Parse(JsonNode.Parse(shop)!.AsObject().First().Key);
    }

    /// <summary>
    /// A refused purchase shows as a missing reply, so the inbox is cleared first; a reply left
    /// from an earlier purchase would count as success.
    /// </summary>
    private static async Task<bool> BuyAsync(TestClient client, uint storeId, uint offerId)
    {
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.BuyStoreItem(storeId, offerId));
        return client.Calls.Contains(ClientCall.ReplyBuyStoreItem);
    }
}
