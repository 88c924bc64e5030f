/*
 * Stores items as one row per player and item id, so the number of rows is the number of slots in
 * use. TryAdd and TryRemove change the stacks, and each either does the whole change or returns
 * false with nothing changed. Capacity is the starting size plus the slots bought through Expand,
 * and HasRoom compares it with the stacks. New players who are not computers get the welcome items
 * when they are created.
 */
namespace House.Commerce;

/// <summary>Keeps every item but money, stamps and titles, one stack per id, and sells room for more stacks.</summary>
public sealed class BackpackFeature : Feature, IItemStore
{
    public const int StartingCapacity = 20;
    /// <summary>
    /// Leaves 40 slots to buy on top of the starting 20.
    /// </summary>
    public const int MaxCapacity = 60;

    /// <summary>Messages carry an amount in 32 signed bits.</summary>
    private const long MaxStack = int.MaxValue;

    private static readonly ItemAmount[] WelcomeItems = [new(201, 6), new(202, 4), new(204, 5), new(401, 2), new(501, 1)];

    /// <summary>
    /// The CHECK backs up TryRemove: an update that would take an amount below zero fails. The
    /// slots column counts bought slots only, not the starting ones.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE backpack_items (
            player INTEGER NOT NULL REFERENCES players,
            item INTEGER NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            PRIMARY KEY (player, item));
        CREATE TABLE backpack_expansions (player INTEGER PRIMARY KEY REFERENCES players, slots INTEGER NOT NULL);
        """,
    ];

    public int Capacity(Player player) =>
        StartingCapacity + Db.Scalar<int>($"SELECT slots FROM backpack_expansions WHERE player = {player}");

    public List<ItemAmount> Stacks(Player player) => Db.Query(
        $"SELECT item, amount FROM backpack_items WHERE player = {player} ORDER BY item",
        row => new ItemAmount(row.Int(0), row.Long(1)));

    public long Amount(Player player, int itemId) =>
        Db.Scalar<long>($"SELECT amount FROM backpack_items WHERE player = {player} AND item = {itemId}");

    /// <summary>
    /// Kinds refused here must be kept by some other store.
    /// </summary>
    public bool Keeps(ItemKind kind) => kind is not (ItemKind.Money or ItemKind.Stamp or ItemKind.Title);

    /// <summary>As the client judges it: an exactly full backpack still takes one more grant.</summary>
    public bool HasRoom(Player player) => Stacks(player).Count <= Capacity(player);

    /// <summary>
    /// Does not look at the room; a caller that cares about it asks HasRoom first.
    /// </summary>
    public bool TryAdd(Player player, ItemAmount item)
    {
        // Subtracting from the limit avoids a sum that could overflow. With 2,147,483,640 held, 7
        // more fit and 8 are refused.
        if (item.Amount > MaxStack - Amount(player, item.Id))
            return false;

        Db.Execute($"""
            INSERT INTO backpack_items VALUES ({player}, {item.Id}, {item.Amount})
            ON CONFLICT DO UPDATE SET amount = amount + excluded.amount
            """);
        return true;
    }

    /// <summary>Takes all of the amount or nothing, without telling the client.</summary>
    public bool TryRemove(Player player, ItemAmount item)
    {
        // A negative amount would raise the stack in the update below, so it is refused together
        // with zero.
        if (item.Amount <= 0 || Amount(player, item.Id) < item.Amount)
            return false;

        Db.Execute($"UPDATE backpack_items SET amount = amount - {item.Amount} WHERE player = {player} AND item = {item.Id}");
        // An empty stack must go, because HasRoom counts rows and would take it for a used slot.
        Db.Execute($"DELETE FROM backpack_items WHERE player = {player} AND amount = 0");
        return true;
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnItemList(SendList);
        on.Call.OnBackpackExtends(Expand);
        on.Event<PlayerCreated>(created => Welcome(created.Player));
    }

    private void Welcome(Player player)
    {
        if (player.IsComputer)
            return;

        // Welcome items that the item table does not know are skipped, so the others are still
        // given.
        foreach (var item in WelcomeItems.Where(item => Tables.Item.Find(item.Id) != null))
            TryAdd(player, item);
    }

    private void SendList(Player player)
    {
        var stacks = new JsonObject();
        foreach (var stack in Stacks(player))
            stacks[$"{stack.Id}"] = stack.Amount;

        player.Send(ClientCalls.ReplyItemList((uint)ItemResult.Done, (uint)Capacity(player), stacks.ToJsonString()));
    }

    private void Expand(Player player)
    {
        var result = BuySlot(player);
        // The capacity is read after the purchase, so it includes the new slot. A refusal is
        // answered too, with the capacity unchanged.
        player.Send(ClientCalls.ReplyBackpackExtends((uint)result, (uint)Capacity(player)));
    }

    private ItemResult BuySlot(Player player)
    {
        // Checked before the gold is spent, so a player at the limit pays nothing.
        if (Capacity(player) >= MaxCapacity)
            return ItemResult.AtLimit;

        if (!Wallet.TrySpend(player, Tables.Tunable("extend_money_amount"), MoneyReason.Trade))
            return ItemResult.NotEnough;

        // The first purchase creates the row with one slot and later ones add to it, taking the
        // capacity from 20 to 21, then 22.
        Db.Execute($"INSERT INTO backpack_expansions VALUES ({player}, 1) ON CONFLICT DO UPDATE SET slots = slots + 1");
        return ItemResult.Done;
    }
}
