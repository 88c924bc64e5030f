/*
 * Keeps one database row per player and currency, and reads it afresh for each question instead of
 * caching balances. Give, TrySpend and the two balance commands all end in Change, which writes
 * the row, then sends the money message, then publishes the event. Open must have inserted a
 * player's rows beforehand, because Change only updates rows that exist.
 */
namespace House.Money;

/// <summary>
/// Every player's money. Each change sends the money message at that point in the order of messages, and publishes
/// <see cref="MoneyChanged"/>. No balance goes below zero.
/// </summary>
public sealed partial class WalletFeature : Feature
{
    public const long StartingGold = 100_000;

    protected override string[] Schema =>
    [
        """
        CREATE TABLE wallets (
            player INTEGER NOT NULL REFERENCES players,
            currency INTEGER NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            prepaid INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player, currency));
        """,
    ];

    public long Balance(Player player, Currency currency = Currency.Gold) =>
        Db.Scalar<long>($"SELECT amount FROM wallets WHERE player = {player} AND currency = {currency}");

    /// <summary>The part of a balance that was bought. It is spent last.</summary>
    public long Prepaid(Player player, Currency currency = Currency.Gold) =>
        Db.Scalar<long>($"SELECT prepaid FROM wallets WHERE player = {player} AND currency = {currency}");

    public void Give(Player player, long amount, MoneyReason reason, Currency currency = Currency.Gold)
    {
        // Without this, a negative gift would withdraw money and bypass the test in TrySpend. Zero
        // is accepted and changes nothing.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Change(player, currency, amount, reason);
    }

    /// <summary>Takes the whole amount, or nothing when the player holds less.</summary>
    public bool TrySpend(Player player, long amount, MoneyReason reason, Currency currency = Currency.Gold)
    {
        // A negative amount would pass the balance test below and then add money.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (Balance(player, currency) < amount)
            return false;

        Change(player, currency, -amount, reason);
        return true;
    }

    /// <summary>Sends a player all their balances.</summary>
    public void Send(Player player, MoneyReason reason)
    {
        var money = new JsonObject();
        foreach (var currency in Enum.GetValues<Currency>())
        {
            money[$"{currency:D}"] = new JsonObject
            {
                [BalanceKey] = Balance(player, currency),
                [PrepaidKey] = Prepaid(player, currency),
            };
        }

        player.Send(ClientCalls.PlayerInfoClientCmd((uint)PlayerInfoCommand.Money, [(uint)reason], [money.ToJsonString()]));
    }

    /// <summary>
    /// Writes the rows directly, so opening a wallet sends no message and publishes no event, and
    /// the starting gold does not count as prepaid.
    /// </summary>
    internal void Open(Player player) => Db.Execute($"""
        INSERT INTO wallets (player, currency, amount)
        VALUES ({player}, {Currency.Gold}, {StartingGold}), ({player}, {Currency.Bonus}, 0)
        """);

    protected override void Setup(FeatureSetup on)
    {
        on.Command("gold BALANCE", (player, arguments) => Set(player, Currency.Gold, arguments.Amount(0)));
        on.Command("bonus BALANCE", (player, arguments) => Set(player, Currency.Bonus, arguments.Amount(0)));
    }

    /// <summary>
    /// Turns the wanted balance into a difference: holding 100 and asking for 30 gives a change of
    /// -70.
    /// </summary>
    private void Set(Player player, Currency currency, long balance) =>
        Change(player, currency, balance - Balance(player, currency), MoneyReason.Grant);

    private void Change(Player player, Currency currency, long change, MoneyReason reason)
    {
        if (change == 0)
            return;

        // An overflow throws here, before anything is written or sent.
        var balance = checked(Balance(player, currency) + change);
        var bought = reason == MoneyReason.Deposit ? change : 0;
        // Capping prepaid at the new balance is what spends free money first. With 100 held and 40
        // of it prepaid, spending 50 leaves 50 with 40 prepaid; spending 80 instead leaves 20, all
        // prepaid.
        Db.Execute($"""
            UPDATE wallets SET amount = {balance}, prepaid = MAX(0, MIN(prepaid + {bought}, {balance}))
            WHERE player = {player} AND currency = {currency}
            """);
        if (player.IsOnline)
            Send(player, reason);

        // Published for offline players too, and last, so a handler that reads the balance finds
        // the new one.
        Events.Publish(new MoneyChanged(player, currency, change, balance, reason));
    }
}
