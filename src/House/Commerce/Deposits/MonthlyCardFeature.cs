/*
 * Sells a card that pays its gold in daily claims instead of at once. The table holds, for each
 * player, when the card ends and from when the next reward may be claimed. Deliver sets both
 * times, Claim checks both and moves the second to the end of the house day, and the profile event
 * passes both on to the client.
 */
using House.Billing;

namespace House.Commerce;

/// <summary>A card for thirty days, on each of which its holder may claim gold. A day that is missed is lost.</summary>
public sealed partial class MonthlyCardFeature : Feature, IProductShelf
{
    /// <summary>The store's key for the card, and the row of its price.</summary>
    public const int ProductKey = 1000;

    private const int CardDays = 30;

    /// <summary>
    /// The product names the gold of all thirty claims together: at 1,000 a day, 30,000.
    /// </summary>
    public IEnumerable<Product> Products =>
        [new(ProductKey, "Monthly Card", Tables.GoldpriceSetup[ProductKey].NTD, CardDays * DailyGold)];

    protected override string[] Schema =>
    [
        """
        CREATE TABLE monthly_cards (
            player INTEGER PRIMARY KEY REFERENCES players,
            ends_at INTEGER NOT NULL,
            next_reward_at INTEGER NOT NULL);
        """,
    ];

    /// <summary>
    /// Read anew at each claim, so a changed setting also applies to cards already sold.
    /// </summary>
    private long DailyGold => Tables.Tunable("monthly_card_daily_gold");

    private long Today => HouseDay.Of(Now).Start;

    public bool Offers(Player player, Product product) => !HasCard(player);

    public long Deliver(Player player, Product product)
    {
        // Counts from the start of today, so the day of purchase is the first of the thirty: a
        // card bought at noon on day 10 ends as day 40 begins. If a card is still running, the new
        // days are added to its end.
        var endsAt = Math.Max(EndsAt(player), Today) + (CardDays * TimeSpan.SecondsPerDay);
        // Keeps a later time, so a player who has already claimed today cannot claim again through
        // a new card.
        var nextRewardAt = Math.Max(NextRewardAt(player), Today);
        Db.Execute($"INSERT OR REPLACE INTO monthly_cards VALUES ({player}, {endsAt}, {nextRewardAt})");
        player.Send(ClientCalls.ReplyBuyMonthCard(0, (uint)endsAt, (uint)nextRewardAt));
        // No gold is handed over here; it comes through Claim.
        return 0;
    }

    protected override void Setup(FeatureSetup on)
    {
        // Arguments are evaluated from left to right, so the time sent is the one that Claim has
        // just set.
        on.Call.OnGetMonthlyCardReward(player =>
            player.Send(ClientCalls.ReplyGetMonthlyCardReward(Claim(player), (uint)NextRewardAt(player))));
        on.Event<DescribingPlayer>(profile =>
        {
            profile.Info[PlayerInfoKey.MonthCardEndTime] = EndsAt(profile.Player);
            profile.Info[PlayerInfoKey.MonthCardDailyTime] = NextRewardAt(profile.Player);
        });
    }

    private uint Claim(Player player)
    {
        if (!HasCard(player))
            return NoCard;

        if (Now.ToUnixTimeSeconds() < NextRewardAt(player))
            return AlreadyClaimed;

        // Set to the day's end and not to a full day from now: after a late claim the next is open
        // as soon as the new day starts. Missed days do not add up, since one claim pays for one
        // day.
        Db.Execute($"UPDATE monthly_cards SET next_reward_at = {HouseDay.Of(Now).End} WHERE player = {player}");
        Wallet.Give(player, DailyGold, MoneyReason.Reward);
        return 0;
    }

    private bool HasCard(Player player) => Now.ToUnixTimeSeconds() < EndsAt(player);

    private long EndsAt(Player player) => Db.Scalar<long>($"SELECT ends_at FROM monthly_cards WHERE player = {player}");

    private long NextRewardAt(Player player) =>
        Db.Scalar<long>($"SELECT next_reward_at FROM monthly_cards WHERE player = {player}");
}
