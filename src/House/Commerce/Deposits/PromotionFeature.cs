/*
 * Sells one of two daily specials, chosen by how much prepaid gold the player has. Offers is the
 * rule for a sale, Deliver gives the gold, and Send tells the client what was bought today and
 * whether the day's greeting is still due. Sales are counted by billing from the start of the
 * house day, and a greeting counts only if its stored day is today, so no job has to reset
 * anything at midnight. LuckyDepositFeature also calls MarkGreeted when its own offer takes the
 * greeting.
 */
using House.Billing;

namespace House.Commerce;

/// <summary>The daily promotion. A player's prepaid gold decides on its type, and each type sells once a day.</summary>
public sealed partial class PromotionFeature : Feature, IProductShelf
{
    /// <summary>
    /// The two types are also the keys by which rows of PrepaidPromotion are found.
    /// </summary>
    private const int SmallType = 1;
    private const int LargeType = 2;

    /// <summary>The line between the types is tuned in this unit.</summary>
    private const long GoldUnit = 1000;

    public IEnumerable<Product> Products => Tables.PrepaidPromotion.Select(row =>
        OfferProduct.Of("Daily Special", row.SdkProductId, Tables.GoldpriceSetup[row.ProductId], row.PreferentialPercent));

    protected override string[] Schema =>
    [
        """
        CREATE TABLE offer_greetings (
            player INTEGER PRIMARY KEY REFERENCES players,
            day INTEGER NOT NULL,
            with_promotion INTEGER NOT NULL);
        """,
    ];

    private long Today => HouseDay.Of(Now).Start;

    public bool Offers(Player player, Product product)
    {
        // The line itself belongs to the small type: with a setting of 50, a player with 50,000
        // prepaid gold gets the small one and with 50,001 the large one.
        var type = Wallet.Prepaid(player) <= Tables.Tunable("prepaid_promotion_amount") * GoldUnit ? SmallType : LargeType;
        // A setting of 0 switches the sale off for everyone. A type without a row matches no
        // product, so it is not offered either.
        return Tables.Tunable("prepaid_promotion_enabled") != 0
            && Tables.PrepaidPromotion.Find(type)?.SdkProductId == product.Key
            && !HasBoughtToday(player, type);
    }

    public long Deliver(Player player, Product product)
    {
        Wallet.Give(player, product.Gold, MoneyReason.Deposit);
        Send(player);
        return product.Gold;
    }

    /// <summary>The player has had the day's one unasked offer.</summary>
    internal void MarkGreeted(Player player, bool withPromotion)
    {
        // One row per player: today's greeting replaces that of an earlier day, and a second one
        // today replaces the first.
        Db.Execute($"INSERT OR REPLACE INTO offer_greetings VALUES ({player}, {Today}, {withPromotion})");
        Send(player);
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Event<SignedIn>(signedIn => Send(signedIn.Player));
        on.Call.OnPrepaidPromotion(Send);
        on.Call.OnPrepaidPromotionFirstLogin(player => MarkGreeted(player, withPromotion: true));
        on.Call.OnPrepaidPromotionLog((player, opening, step, type) =>
            Log.Info($"Promotion of {player}: opening {opening}, step {step}, type {type}."));
    }

    /// <summary>
    /// A type that has no row counts as not bought.
    /// </summary>
    private bool HasBoughtToday(Player player, int type) =>
        Tables.PrepaidPromotion.Find(type) is { } row
        && Get<BillingFeature>().TimesBought(player, row.SdkProductId, since: Today) > 0;

    private void Send(Player player)
    {
        // The nullable type keeps three cases apart: null for no greeting today, 0 for one by
        // another offer, and 1 for one by the promotion.
        var withPromotion = Db.Scalar<long?>(
            $"SELECT with_promotion FROM offer_greetings WHERE player = {player} AND day = {Today}");
        // After a lucky offer's greeting, for example, the played flag is 0 and the first-login
        // flag false, so the client does not take the day as new.
        var state = new JsonObject
        {
            [IsBuyType1Key] = HasBoughtToday(player, SmallType) ? 1 : 0,
            [IsBuyType2Key] = HasBoughtToday(player, LargeType) ? 1 : 0,
            [IsPlayedTodayKey] = withPromotion ?? 0,
            [ResetTimeKey] = HouseDay.Of(Now).End,
            [FirstLoginKey] = withPromotion is null,
        };
        player.Send(ClientCalls.ReplyPrepaidPromotion(state.ToJsonString()));
    }
}
