/*
 * Gives a player at most one running offer, kept in a single row that also holds the wait until
 * the next draw. When the client asks, Greet calls Draw if no offer is running; Draw checks the
 * wait, finds an offer that fits the player's spending and idle time, and rolls for it. Grant then
 * stores the win with its end. OfferOf is the one reader of the running offer, and Deliver ends it
 * so that it sells once.
 */
using House.Billing;

namespace House.Commerce;

/// <summary>A personal offer for a player who has not bought anything for a while. It can be bought once, for a time.</summary>
public sealed partial class LuckyDepositFeature : Feature, IProductShelf
{
    public IEnumerable<Product> Products => Tables.LuckyDeposit.Select(row =>
        OfferProduct.Of("Lucky Offer", row.SdkProductId, Tables.GoldpriceSetup[row.ProductId], row.PreferentialPercent));

    /// <summary>
    /// An ends_at of 0 means that no offer is running, while next_draw_at still holds back the next
    /// draw.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE lucky_deposits (
            player INTEGER PRIMARY KEY REFERENCES players,
            offer INTEGER NOT NULL,
            ends_at INTEGER NOT NULL,
            next_draw_at INTEGER NOT NULL);
        """,
    ];

    private long NowSeconds => Now.ToUnixTimeSeconds();

    /// <summary>
    /// Without a running offer the left side is null, which equals no key, so the answer is false.
    /// </summary>
    public bool Offers(Player player, Product product) => OfferOf(player)?.SdkProductId == product.Key;

    public long Deliver(Player player, Product product)
    {
        // Ends the offer but keeps next_draw_at, so buying does not bring the next draw forward.
        // If the offer has meanwhile run out or given way to another, the row is left alone and
        // the gold is still given.
        if (Offers(player, product))
            Db.Execute($"UPDATE lucky_deposits SET ends_at = 0 WHERE player = {player}");

        Wallet.Give(player, product.Gold, MoneyReason.Deposit);
        SendStatus(player);
        return product.Gold;
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnGetLuckyDeposit(Greet);
        on.Call.OnGetLuckyDepositStatus((player, _) => SendStatus(player));
        on.Event<SignedIn>(signedIn =>
        {
            if (OfferOf(signedIn.Player) is not null)
                SendStatus(signedIn.Player);
        });
        on.Command("lucky ID", (player, arguments) =>
        {
            // Skips the draw with its conditions and its wait, and replaces a running offer. An
            // unknown id is refused before anything is stored.
            Grant(player, Tables.LuckyDeposit.Find(arguments.Int(0)) ?? throw new BadCommandException());
            SendStatus(player);
        });
    }

    private void Greet(Player player)
    {
        if (OfferOf(player) is null && Draw(player) is { } offer)
            Grant(player, offer);

        // It takes the promotion's place as the day's greeting.
        if (OfferOf(player) is not null)
            Get<PromotionFeature>().MarkGreeted(player, withPromotion: false);

        player.Send(ClientCalls.ReplyLuckyDeposit(Describe(player)));
    }

    /// <summary>Tries the player's luck on the first offer that they qualify for. Each try starts its waiting time.</summary>
    private LuckyDepositRow? Draw(Player player)
    {
        if (Db.Exists($"SELECT 1 FROM lucky_deposits WHERE player = {player} AND next_draw_at > {NowSeconds}"))
            return null;

        var billing = Get<BillingFeature>();
        var spent = billing.TotalSpent(player);
        // A player who has never bought anything is idle since their account was created.
        var idle = Now - (billing.LastPurchase(player) ?? player.CreatedAt);
        // The first fitting row in table order wins, so the order matters where cost ranges
        // overlap. Both cost bounds are inclusive, and days count in fractions: 6.9 days do not
        // meet a NoDepositDay of 7.
        var offer = Tables.LuckyDeposit.FirstOrDefault(row =>
            row.LowerCost <= spent && spent <= row.UpperCost && idle.TotalDays >= row.NoDepositDay);
        // Nothing was rolled, so no wait is stored and the next request looks again.
        if (offer is null)
            return null;

        // Stored before the roll, so that a loss costs the wait too. The two zeros stand for no
        // offer and no end.
        Db.Execute($"INSERT OR REPLACE INTO lucky_deposits VALUES ({player}, 0, 0, {NowSeconds + offer.ResetTime})");
        // Next gives 0 to 99, so a ShowPercent of 30 wins on 0 to 29, 0 never wins and 100 always
        // does.
        return Random.Next(100) < offer.ShowPercent ? offer : null;
    }

    /// <summary>
    /// Overwrites the row that Draw has just stored. BuyTime and ResetTime are both seconds counted
    /// from now.
    /// </summary>
    private void Grant(Player player, LuckyDepositRow offer) => Db.Execute($"""
        INSERT OR REPLACE INTO lucky_deposits
        VALUES ({player}, {offer.Id}, {NowSeconds + offer.BuyTime}, {NowSeconds + offer.ResetTime})
        """);

    /// <summary>
    /// The end is exclusive: in the second of ends_at the offer is already over.
    /// </summary>
    private LuckyDepositRow? OfferOf(Player player) => Tables.LuckyDeposit.Find(
        Db.Scalar<long>($"SELECT offer FROM lucky_deposits WHERE player = {player} AND ends_at > {NowSeconds}"));

    private void SendStatus(Player player) => player.Send(ClientCalls.ReplyLuckyDepositStatus(Describe(player)));

    // The promotion's message is the one that announces a new day.
    private string Describe(Player player) => new JsonObject
    {
        [IdKey] = OfferOf(player)?.Id ?? 0,
        [EndBuyTimeKey] = Db.Scalar<long>($"SELECT ends_at FROM lucky_deposits WHERE player = {player}"),
        [IsFirstLoginKey] = false,
    }.ToJsonString();
}
