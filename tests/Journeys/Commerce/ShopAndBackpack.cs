/*
 * Spends and earns through the shop and the backpack, comparing the client's gold and item counts
 * before and after each deal. Shop runs first and returns to the lobby; the backpack is then
 * opened once, and selling, opening, crafting and expanding follow in the same panel, each
 * choosing its own tab where needed. The window is resized at the end to show that the open panel
 * still answers.
 */
using Game.Project.Player;

namespace Journeys.Commerce;

/// <summary>Buys until an offer is sold out, then opens a box, sells a part of a stack, crafts and expands.</summary>
public sealed class ShopAndBackpack : Journey
{
    private const uint JadeShard = 201;
    private const uint LuckyKnot = 301;
    private const uint WoodenBox = 401;

    /// <summary>
    /// Read afresh on each use, as is Backpack, so a step must copy the value into a local before
    /// it acts.
    /// </summary>
    private static double Gold => PlayerData.Instance.Info.Gold;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        Shop(rig, player);

        player.Click("panel_title_bar/item");
        player.Expect("panel_item/SellPage");
        SellThreeShards(player);
        OpenABox(player);
        Craft(player);
        Expand(player);

        rig.Resize(960, 720);
        player.Click("SellTab");
        player.Click("panel_Title/Back");
        player.ExpectGone("panel_item");
        player.Expect("panel_title_bar/item");
    }

    /// <summary>The button on the card that shows this item.</summary>
    internal static Node ActionOf(Player player, string itemName) => player.Expect(itemName).Parent!.Find("Action")!;

    private static void Shop(Rig rig, Player player)
    {
        player.Click("panel_title_bar/store");
        player.Click("panel_store/Goods/ItemSlot");
        player.Click("Panel_itemTip/Shade");

        var before = Gold;
        // The price is taken from the card before buying, so the check holds for whatever the
        // first offer costs.
        var price = double.Parse(player.Read("panel_store/Goods/Money"));
        player.Click("Buy");
        player.Click("Confirm");
        player.ExpectText("Thank you");
        player.Click("Confirm");
        player.Expect("SOLD OUT");
        Assert.Equal(before - price, Gold);

        player.Click("Restock");
        player.Click("Confirm");
        player.ExpectGone("SOLD OUT");
        // Restocking costs 500 on top of the purchase.
        Assert.Equal(before - price - 500, Gold);

        // The last VIP shelves lie below the edge of the list.
        rig.OnHouse((_, guest) => guest.VipRank = 3);
        // The shop is left and entered again after the rank changes, so that it opens with the
        // shelves for that rank.
        player.Click("panel_Title/Back");
        player.Click("panel_title_bar/store");
        player.Scroll("panel_store/Goods", -10);
        player.WaitUntil(
            () => player.CanClick("panel_store/Goods/Action") && player.Reads("Imperial Chest"), "the VIP shelves");

        player.Click("Bonus shop");
        player.Click("Buy");
        player.Click("Confirm");
        player.ExpectText("enough bonus points");
        // A lack of bonus points must not lead to the offer of gold that a lack of gold brings.
        Assert.False(player.Reads("get more gold"));
        player.Click("Confirm");
        player.ExpectGone("Panel_popup");
        player.Click("Service");
        player.Expect("Daily stock");
        player.Click("panel_Title/Back");
    }

    /// <summary>
    /// Relies on the backpack opening at its sell page. The picker starts at one, so two presses of
    /// More make three, at 200 gold each: 600. Gold and shards are compared together, so a sale
    /// that changes only one of them fails.
    /// </summary>
    private static void SellThreeShards(Player player)
    {
        var (gold, shards) = (Gold, Backpack.GetItemAmount(JadeShard));
        player.Click(ActionOf(player, "Jade Shard"));
        player.Click("More");
        player.Click("More");
        Assert.Equal("600", player.Read("panel_amount_pick/Gain"));
        player.Click("Confirm");
        player.ExpectText("Sold!");
        player.Click("Confirm");
        Assert.Equal((gold + 600, shards - 3), (Gold, Backpack.GetItemAmount(JadeShard)));
    }

    private static void OpenABox(Player player)
    {
        var boxes = Backpack.GetItemAmount(WoodenBox);
        player.Click("UseTab");
        player.Click(ActionOf(player, "Wooden Box"));
        player.Expect("Panel_getItem/Row");
        player.Click("Confirm");
        Assert.Equal(boxes - 1, Backpack.GetItemAmount(WoodenBox));
    }

    private static void Craft(Player player)
    {
        player.Click("CraftTab");
        // The item's name lies one level deeper in a recipe than on the cards that ActionOf
        // handles, hence the second Parent.
        player.Click(player.Expect("Lucky Knot").Parent!.Parent!.Find("Action")!);
        player.Click("Confirm");
        player.Expect("panel_getoneitem/Lucky Knot");
        player.Click("Confirm");
        // Expects exactly one, so no earlier step may leave the player with a Lucky Knot.
        Assert.Equal(1u, Backpack.GetItemAmount(LuckyKnot));
    }

    private static void Expand(Player player)
    {
        var gold = Gold;
        player.Click("Expand");
        player.Click("Confirm");
        player.ExpectText("from 20 to 21");
        player.Click("Confirm");
        // The slot counter must show the new limit in the open panel, and the one extra slot costs
        // 5,000 gold.
        Assert.EndsWith("/21", player.Read("Space/Slots"));
        Assert.Equal(gold - 5000, Gold);
    }
}
