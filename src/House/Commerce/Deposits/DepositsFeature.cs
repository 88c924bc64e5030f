/*
 * Sells the rows of GoldpriceList, each of which takes its price and base gold from the
 * GoldpriceSetup row it names. Products lists all rows, whatever their dates, while Offers decides
 * whether one player may buy one of them now. Deliver hands over the gold and any item, then
 * updates the client's list. IsOnOffer is the shared rule behind Offers, Deliver and the list that
 * Describe writes.
 */
using House.Billing;

namespace House.Commerce;

/// <summary>The gold of the deposit list. A row with a count is sold that often to each player.</summary>
public sealed partial class DepositsFeature : Feature, IProductShelf
{
    public IEnumerable<Product> Products =>
        Tables.GoldpriceList.Select(row => new Product(row.Id, $"{GoldOf(row):N0} gold", SetupOf(row).NTD, GoldOf(row)));

    private BillingFeature Billing => Get<BillingFeature>();

    public bool Offers(Player player, Product product) => IsOnOffer(player, Tables.GoldpriceList[product.Key]);

    public long Deliver(Player player, Product product)
    {
        var row = Tables.GoldpriceList[product.Key];
        Wallet.Give(player, product.Gold, MoneyReason.Deposit);
        // An item id of 0 means that the row comes with gold alone. The grant does not ask for
        // room, as the purchase is already being delivered.
        if (row.ItemId != 0)
            Rewards.TryGrant(player, [new ItemAmount(row.ItemId, row.ItemNumber)], needsRoom: false);

        // While the row can still be bought, the client gets the whole list afresh. Once it is
        // sold out or past its date, the row's id is enough.
        player.Send(IsOnOffer(player, row)
            ? ClientCalls.ReplyUpdateDepositList(FirstDepositFlag(player), Describe(player))
            : ClientCalls.ReplyUpdateDeposit(FirstDepositFlag(player), (uint)row.Id));
        return product.Gold;
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnDepositList((player, _) =>
            player.Send(ClientCalls.ReplyDepositList(FirstDepositFlag(player), Describe(player))));
        on.Call.OnDepositLog((player, reason, step, table, price) =>
            Log.Info($"Deposit guide of {player}: reason {reason}, step {step}, table {table}, price {price}."));
    }

    /// <summary>
    /// The key is the row's ProductId, not its own Id, so several rows can share one price.
    /// </summary>
    private GoldpriceSetupRow SetupOf(GoldpriceListRow row) => Tables.GoldpriceSetup[row.ProductId];

    // A half rounds to even, as on the client's tag.
    private long GoldOf(GoldpriceListRow row) => (long)Math.Round(SetupOf(row).Gold * (100m + row.PreferentialPercent) / 100);

    /// <summary>
    /// Turns to 1 with the first money spent on anything that billing counts, not just on this
    /// list.
    /// </summary>
    private uint FirstDepositFlag(Player player) => Billing.TotalSpent(player) > 0 ? 1u : 0u;

    /// <summary>
    /// Both dates are inclusive and compared in UTC. A count of 0 sets no limit; with a count of 2,
    /// a player who has bought the row once may buy it again, and after the second time may not.
    /// </summary>
    private bool IsOnOffer(Player player, GoldpriceListRow row) =>
        row.StartDate <= Now.UtcDateTime && Now.UtcDateTime <= row.EndDate
        && (row.PreferentialCount == 0 || Billing.TimesBought(player, row.Id) < row.PreferentialCount);

    private string Describe(Player player) => new JsonArray(
    [
        .. Tables.GoldpriceList.Where(row => IsOnOffer(player, row)).Select(row => new JsonObject
        {
            [IdKey] = row.Id,
            [ProductIdKey] = row.ProductId,
            [PreferentialPercentKey] = row.PreferentialPercent,
            [PreferentialCountKey] = row.PreferentialCount,
            [ItemIdKey] = row.ItemId,
            [ItemNumberKey] = row.ItemNumber,
            [EmailStringIdKey] = row.EmailStringId,
        }),
    ]).ToJsonString();
}
