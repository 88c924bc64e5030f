/*
 * Works out a player's credit from stored rows instead of keeping a running total. Record writes
 * one entry for each side of a completed transfer, and Of counts those entries and turns their sum
 * into a badge, unless credit_badges holds an override. Add is the one way into credit_entries: it
 * stores a finished JSON text and then sends the player their new credit. SendHistory hands those
 * texts to whoever asks.
 */
namespace House.Commerce;

/// <summary>Credit with the bank: a point to both sides of each completed transfer, and a history open to all.</summary>
public sealed partial class CreditFeature : Feature
{
    /// <summary>
    /// Limits the reply only. Older entries stay in the table and still count as points.
    /// </summary>
    private const int HistoryLength = 100;
    private const int CopperFrom = 41;
    private const int SilverFrom = 100;
    private const int GoldFrom = 200;

    protected override string[] Schema =>
    [
        """
        CREATE TABLE credit_entries (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players,
            kind INTEGER NOT NULL,
            record TEXT NOT NULL);
        CREATE INDEX credit_entries_by_player ON credit_entries (player, kind);
        CREATE TABLE credit_badges (player INTEGER PRIMARY KEY REFERENCES players, badge INTEGER NOT NULL);
        """,
    ];

    /// <summary>
    /// A badge of None, stored or read for want of a row, means that the points decide. An override
    /// changes the badge but not the two counts.
    /// </summary>
    public CreditRating Of(Player player)
    {
        var (asPayer, asPayee) = (Count(player, Entry.Sent), Count(player, Entry.Received));
        var badge = (CreditBadge)Db.Scalar<long>($"SELECT badge FROM credit_badges WHERE player = {player}");
        return new CreditRating(badge == CreditBadge.None ? BadgeFor(asPayer + asPayee) : badge, asPayer, asPayee);
    }

    internal void Record(Transfer completed)
    {
        var (payer, payee) = (completed.Payer, completed.Payee);
        // Both ratings are taken before either entry is added, so each record shows the other side
        // as it stood before this transfer. A payer with 40 points is recorded without a badge,
        // although this transfer lifts them to 41 and Copper.
        var (payerCredit, payeeCredit) = (Of(payer), Of(payee));
        Add(payer, Entry.Sent, payee, payeeCredit, completed.Amount);
        // The payee's entry shows what arrived: for 5,000 with a fee of 150, the payer's says
        // 5,000 and this one 4,850.
        Add(payee, Entry.Received, payer, payerCredit, completed.Amount - completed.Fee);
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnBankGetCreditHistory(SendHistory);
        on.Event<DescribingCredit>(credit =>
        {
            var rating = Of(credit.Player);
            (credit.Type, credit.AsPayer, credit.AsPayee) = ((uint)rating.Badge, (uint)rating.AsPayer, (uint)rating.AsPayee);
        });
        on.Command("credit BADGE", (player, arguments) => SetBadge(player, (CreditBadge)arguments.Int(0)));
    }

    /// <summary>
    /// The arms are tried from the top, so the highest bound must come first. 40 points give None,
    /// 41 to 99 Copper, 100 to 199 Silver, and 200 or more Gold.
    /// </summary>
    private static CreditBadge BadgeFor(int points) => points switch
    {
        >= GoldFrom => CreditBadge.Gold,
        >= SilverFrom => CreditBadge.Silver,
        >= CopperFrom => CreditBadge.Copper,
        _ => CreditBadge.None,
    };

    private int Count(Player player, Entry kind) =>
        Db.Scalar<int>($"SELECT COUNT(*) FROM credit_entries WHERE player = {player} AND kind = {kind}");

    /// <summary>Overrides the earned badge; <see cref="CreditBadge.None"/> gives it back.</summary>
    private void SetBadge(Player player, CreditBadge badge)
    {
        Db.Execute($"INSERT OR REPLACE INTO credit_badges VALUES ({player}, {badge})");
        // Of runs after the override is stored, so the entry shows the new badge. Its kind is
        // neither Sent nor Received, so it adds no point.
        Add(player, Entry.BadgeSet, player, Of(player), money: 0);
    }

    private void Add(Player player, Entry kind, Player other, CreditRating otherCredit, long money)
    {
        var record = new JsonObject
        {
            [NameKey] = other.Nickname,
            [TimeKey] = Now.ToUnixTimeSeconds(),
            [ActionKey] = (int)kind,
            [MoneyKey] = money,
            [CreditKey] = otherCredit.ToJson(),
        };
        // The text is stored as it is now, so a later change of nickname or credit does not reach
        // old entries. The insert precedes SendCredit, which would otherwise send the old counts.
        Db.Execute($"INSERT INTO credit_entries (player, kind, record) VALUES ({player}, {kind}, {record.ToJsonString()})");
        Get<PlayerInfoFeature>().SendCredit(player);
    }

    private void SendHistory(Player asker, string uid)
    {
        if (Players.FindByUid(uid) is not { } player)
        {
            asker.Send(ClientCalls.ReplyBankGetCreditHistory((int)BankResult.UnknownUid, "{}"));
            return;
        }

        // The records travel as texts inside the JSON.
        var records = Db.Query(
            $"SELECT record FROM credit_entries WHERE player = {player} ORDER BY id DESC LIMIT {HistoryLength}",
            row => row.Text(0));
        var reply = new JsonObject { [DataKey] = new JsonArray([.. records]), [CreditKey] = Of(player).ToJson() };
        asker.Send(ClientCalls.ReplyBankGetCreditHistory((int)BankResult.Done, reply.ToJsonString()));
    }
}
