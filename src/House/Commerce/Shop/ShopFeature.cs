/*
 * Keeps two shops for each player, with the day in shop_days and the shelves in shop_offers. Each
 * request starts with OpenDay, which restocks both shops once the stored day has ended and leaves
 * the row that the later reads and updates rely on. Stock draws the goods, Offers reads them back
 * joined with the tables, and Describe writes them for the client. Buy and Refresh answer a
 * refusal by sending both shops again.
 */
using House.Deeds;

namespace House.Commerce;

/// <summary>
/// The gold shop, whose offers sell once, and the bonus shop, whose offers never sell out. Each player's shelves are
/// stocked anew every day; the gold shop's also for a fee, which rises through the day.
/// </summary>
public sealed partial class ShopFeature : Feature
{
    private const int Shelves = 10;
    private const int DiscountOneIn = 4;

    /// <summary>
    /// AUTOINCREMENT keeps SQLite from reusing the ids of deleted offers, so after a restock an old
    /// id finds nothing. No price is stored, only the goods and the percent; the price is worked
    /// out from the tables at each reading.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE shop_days (
            player INTEGER PRIMARY KEY REFERENCES players,
            ends_at INTEGER NOT NULL,
            refreshes INTEGER NOT NULL);
        CREATE TABLE shop_offers (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            player INTEGER NOT NULL REFERENCES players,
            store INTEGER NOT NULL,
            shelf INTEGER NOT NULL,
            goods INTEGER NOT NULL,
            percent INTEGER NOT NULL,
            vip INTEGER NOT NULL,
            sold INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX shop_offers_by_player ON shop_offers (player, store);
        """,
    ];

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnStoreItemList(SendShops);
        on.Call.OnBuyStoreItem(Buy);
        on.Call.OnRefreshStore(Refresh);
    }

    private void SendShops(Player player)
    {
        OpenDay(player);
        var endsAt = DayEndsAt(player);
        player.Send(ClientCalls.ReplyStoreItemList(
            Describe(player, GoldShop), Describe(player, BonusShop), Refreshes(player), endsAt, endsAt));
    }

    // Neither this reply nor a refresh's has a form for a refusal, so that is answered with the shops as they really stand.
    private void Buy(Player player, uint storeId, uint offerId)
    {
        // The day is opened before the lookup. A purchase sent just after the day's end therefore
        // meets the new shelves, fails to find its old id and gets the new shops in reply.
        OpenDay(player);
        // Offers is already limited to this player, this shop and the player's VIP rank, so an id
        // from outside these is simply not found.
        var offer = Offers(player, storeId).Find(offer => offer.Id == offerId);
        if (offer is not { Sold: false } || !Db.Attempt(() => TrySell(player, offer)))
        {
            SendShops(player);
            return;
        }

        player.Send(ClientCalls.ReplyBuyStoreItem(storeId, offerId));
        Events.Publish(new DeedDone(player, Deed.ShopPurchase));
    }

    private bool TrySell(Player player, ShopOffer offer)
    {
        // The mark is set inside the attempt, so it is undone when the payment or the grant fails.
        // Bonus shop offers are left unmarked and can be bought again.
        if (offer.StoreId == GoldShop)
            Db.Execute($"UPDATE shop_offers SET sold = 1 WHERE id = {offer.Id}");

        // The grant is tried only after the payment, and a failure of either makes the attempt
        // give the money back.
        return Wallet.TrySpend(player, offer.Price, MoneyReason.Trade, offer.Currency)
            && Rewards.TryGrant(player, [new ItemAmount(offer.Goods.ItemId, offer.Goods.ItemNumber)], MoneyReason.Trade);
    }

    private void Refresh(Player player)
    {
        OpenDay(player);
        // The fee row is numbered by the refresh about to be made, and the last row repeats. With
        // 5 rows, the first refresh takes row 1 and the seventh takes row 5.
        if (Tables.StoreRefresh.Find(Math.Min(Refreshes(player) + 1, Tables.StoreRefresh.Count)) is not { } fee
            || !Wallet.TrySpend(player, fee.SellNumber, MoneyReason.Trade))
        {
            SendShops(player);
            return;
        }

        // Only the counter moves: the day keeps its end, and the bonus shop keeps its shelves.
        Db.Execute($"UPDATE shop_days SET refreshes = refreshes + 1 WHERE player = {player}");
        Stock(player, GoldShop);
        var endsAt = DayEndsAt(player);
        player.Send(ClientCalls.ReplyRefreshStore(Describe(player, GoldShop), Refreshes(player), endsAt, endsAt));
    }

    /// <summary>
    /// On a first visit there is no row yet, and OpenDay counts on the result then not lying after
    /// the present time.
    /// </summary>
    private uint DayEndsAt(Player player) => (uint)Db.Scalar<long>($"SELECT ends_at FROM shop_days WHERE player = {player}");

    private uint Refreshes(Player player) => (uint)Db.Scalar<long>($"SELECT refreshes FROM shop_days WHERE player = {player}");

    /// <summary>Stocks both shops on the player's first visit of a day.</summary>
    private void OpenDay(Player player)
    {
        if (Now.ToUnixTimeSeconds() < DayEndsAt(player))
            return;

        // Replacing the row also sets the refreshes back to 0, so the fees start again from the
        // first.
        Db.Execute($"INSERT OR REPLACE INTO shop_days VALUES ({player}, {HouseDay.Of(Now).End}, 0)");
        Stock(player, GoldShop);
        Stock(player, BonusShop);
    }

    private void Stock(Player player, int storeId)
    {
        // Old offers go first, sold or not. If no store row is in its dates, the shop then stays
        // empty.
        Db.Execute($"DELETE FROM shop_offers WHERE player = {player} AND store = {storeId}");
        var now = Now.UtcDateTime;
        // When the dates of several rows overlap, the last one in the table wins. Both end dates
        // are included.
        var store = Tables.Store.LastOrDefault(row => row.StoreId == storeId && row.StartDate <= now && now <= row.EndDate);
        if (store is null)
            return;

        var stocked = new List<StoreGroupRow>();
        for (var shelf = 1; shelf <= Shelves; shelf++)
        {
            var group = store.ShelfGroup(shelf);
            // Goods already on a shelf are left out, so shelves that share a group do not repeat
            // them. A shelf with nothing left to draw is skipped, and the others keep their
            // numbers.
            if (Draw([.. Tables.StoreGroup.Where(row => row.GroupId == group).Except(stocked)]) is not { } goods)
                continue;

            stocked.Add(goods);
            // One draw in four is 0 and gets the store's discount, which is the percent still to
            // be paid: 80 means a price of 80 in 100.
            var percent = Random.Next(DiscountOneIn) == 0 ? store.Discount : ShopOffer.FullPrice;
            Db.Execute($"""
                INSERT INTO shop_offers (player, store, shelf, goods, percent, vip)
                VALUES ({player}, {storeId}, {shelf}, {goods.Id}, {percent}, {store.ShelfVip(shelf)})
                """);
        }
    }

    /// <summary>One of the goods, weighted by their ratios; null when there are none.</summary>
    private StoreGroupRow? Draw(List<StoreGroupRow> goods)
    {
        // Each row covers as many tickets as its ratio. With ratios 10, 30 and 60, ticket 35
        // leaves 25 after the first row and -5 after the second, which is taken. A ratio of 0 is
        // never drawn, and an empty list gives ticket 0 and no match.
        var ticket = Random.Next(goods.Sum(row => row.Ratio));
        return goods.Find(row => (ticket -= row.Ratio) < 0);
    }

    /// <summary>What the player may buy. Goods that have left the tables since they were stocked are passed over.</summary>
    private List<ShopOffer> Offers(Player player, long storeId) =>
    [
        .. Db.Query(
            $"""
            SELECT id, store, shelf, goods, percent, vip, sold FROM shop_offers
            WHERE player = {player} AND store = {storeId} AND vip <= {player.VipRank} ORDER BY shelf
            """,
            row => Tables.StoreGroup.Find(row.Int(3)) is { } goods
                ? new ShopOffer(row.Long(0), row.Int(1), row.Int(2), goods, row.Int(4), row.Int(5), row.Bool(6))
                : null).OfType<ShopOffer>(),
    ];

    /// <summary>
    /// The offer's id is the member name, and it is what Buy looks for when the client sends it
    /// back.
    /// </summary>
    private string Describe(Player player, int storeId)
    {
        var offers = new JsonObject();
        foreach (var offer in Offers(player, storeId))
            offers[$"{offer.Id}"] = offer.ToJson();

        return offers.ToJsonString();
    }
}
