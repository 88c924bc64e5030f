namespace House.Money;

/// <summary>The one way to hand out items: money goes to the wallet, the rest to the store that keeps its kind.</summary>
public sealed class RewardsFeature : Feature
{
    /// <summary>Grants all the items, or none of them when one finds no room.</summary>
    /// <param name="notify">
    /// Whether each item is pushed with <c>NotifyItemAdd</c>. Pass false when the client adds the items itself from the
    /// reply, or it would count them twice. The money message is sent either way.
    /// </param>
    /// <param name="needsRoom">False for what has been paid for or won, and so must arrive even in an overfull backpack.</param>
    public bool TryGrant(
        Player player,
        IEnumerable<ItemAmount> items,
        MoneyReason reason = MoneyReason.Reward,
        bool notify = true,
        bool needsRoom = true)
    {
        var grant = items.Where(item => item.Amount != 0).ToList();
        return (!needsRoom || grant.TrueForAll(item => HasRoom(player, item)))
            && Db.Attempt(() => grant.TrueForAll(item => TryGrant(player, item, reason, notify)));
    }

    protected override void Setup(FeatureSetup on) => on.Command("item ID AMOUNT", (player, arguments) =>
    {
        var item = new ItemAmount(arguments.Int(0), arguments.Amount(1));
        if (Tables.Item.Find(item.Id) == null || !TryGrant(player, [item], MoneyReason.Grant, needsRoom: false))
            throw new BadCommandException();
    });

    private bool TryGrant(Player player, ItemAmount item, MoneyReason reason, bool notify)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(item.Amount);
        var row = Tables.Item[item.Id];
        var kind = (ItemKind)row.ItemType;
        if (kind == ItemKind.Money)
            Wallet.Give(player, item.Amount, reason, (Currency)row.CaseNo);
        else if (StoreOf(kind)?.TryAdd(player, item) != true)
            return false;

        if (notify)
            player.Send(ClientCalls.NotifyItemAdd((uint)item.Id, uint.CreateSaturating(item.Amount)));

        Events.Publish(new ItemGranted(player, item, reason));
        return true;
    }

    private bool HasRoom(Player player, ItemAmount item)
    {
        var kind = (ItemKind)Tables.Item[item.Id].ItemType;
        return kind == ItemKind.Money || StoreOf(kind)?.HasRoom(player) == true;
    }

    private IItemStore? StoreOf(ItemKind kind)
    {
        var store = State.All<IItemStore>().LastOrDefault(store => store.Keeps(kind));
        if (store == null)
            Log.Warning($"No feature keeps items of the kind {kind}.");

        return store;
    }
}
