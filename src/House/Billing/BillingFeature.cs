namespace House.Billing;

/// <summary>
/// The store's orders. Payment and delivery are separate calls: an order waits in between, across restarts, and is
/// marked delivered in the transaction that grants its goods. The goods are those of every <see cref="IProductShelf"/>.
/// </summary>
public sealed partial class BillingFeature : Feature
{
    protected override string[] Schema =>
    [
        """
        CREATE TABLE orders (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players,
            product INTEGER NOT NULL,
            price INTEGER NOT NULL,
            paid_at INTEGER NOT NULL,
            delivered_at INTEGER);
        CREATE INDEX waiting_orders ON orders (player) WHERE delivered_at IS NULL;
        """,
        "CREATE INDEX orders_by_player ON orders (player, product)",
    ];

    private IEnumerable<(IProductShelf Shelf, Product Product)> Stock =>
        State.All<IProductShelf>().SelectMany(shelf => shelf.Products.Select(product => (shelf, product)));

    /// <summary>The product with this key, if the player may buy it now.</summary>
    public Product? FindOffer(Player player, int key) => OffersTo(player).FirstOrDefault(product => product.Key == key);

    /// <summary>Records a paid order.</summary>
    public void Pay(Player player, Product product) => Db.Execute($"""
        INSERT INTO orders (player, product, price, paid_at) VALUES ({player}, {product.Key}, {product.Price}, {Now})
        """);

    /// <summary>How many of the player's orders are paid and not delivered.</summary>
    public int CountWaiting(Player player) =>
        Db.Scalar<int>($"SELECT COUNT(*) FROM orders WHERE player = {player} AND delivered_at IS NULL");

    /// <summary>The price of all the player's orders.</summary>
    public long TotalSpent(Player player) => Db.Scalar<long>($"SELECT COALESCE(SUM(price), 0) FROM orders WHERE player = {player}");

    /// <summary>How often the player has paid for a product, from the epoch second <paramref name="since"/> on.</summary>
    public int TimesBought(Player player, int key, long since = 0) =>
        Db.Scalar<int>($"SELECT COUNT(*) FROM orders WHERE player = {player} AND product = {key} AND paid_at >= {since}");

    /// <summary>Null for a player who has never paid.</summary>
    public DateTimeOffset? LastPurchase(Player player) =>
        Db.Scalar<long?>($"SELECT MAX(paid_at) FROM orders WHERE player = {player}") is { } seconds
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : null;

    /// <summary>Delivers the waiting orders, oldest first. False when one has to go on waiting.</summary>
    public bool DeliverWaiting(Player player)
    {
        var orders = Db.Query(
            $"SELECT id, product, price FROM orders WHERE player = {player} AND delivered_at IS NULL ORDER BY id",
            row => (Id: row.Long(0), Key: row.Int(1), Price: row.Int(2)));

        foreach (var order in orders)
        {
            var (shelf, product) = Stock.FirstOrDefault(stocked => stocked.Product.Key == order.Key);
            if (shelf == null)
            {
                Log.Warning($"Order {order.Id} waits for product {order.Key}, which no shelf has.");
                continue;
            }

            Db.Execute($"UPDATE orders SET delivered_at = {Now} WHERE id = {order.Id}");
            var gold = shelf.Deliver(player, product);
            Events.Publish(new DepositMade(player, order.Key, order.Price, gold));
        }

        return CountWaiting(player) == 0;
    }

    private IEnumerable<Product> OffersTo(Player player) =>
        Stock.Where(stocked => stocked.Shelf.Offers(player, stocked.Product)).Select(stocked => stocked.Product);

    private bool IsWaiting(Player player, int key) =>
        Db.Exists($"SELECT 1 FROM orders WHERE player = {player} AND product = {key} AND delivered_at IS NULL");
}
