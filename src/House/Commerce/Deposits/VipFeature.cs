using House.Billing;

namespace House.Commerce;

/// <summary>
/// VIP ranks, which are reached by money spent and by level, and never lost. A rank's bonus is paid at the first
/// sign-in of each later month.
/// </summary>
public sealed class VipFeature : Feature
{
    /// <summary>The table gives the bonus in this unit.</summary>
    public const long GoldUnit = 10_000;

    protected override string[] Schema =>
        ["CREATE TABLE vip_months (player INTEGER PRIMARY KEY REFERENCES players, month INTEGER NOT NULL)"];

    protected override void Setup(FeatureSetup on)
    {
        on.Event<DepositMade>(deposit => Promote(deposit.Player));
        on.Event<LevelReached>(level => Promote(level.Player));
        on.Event<SignedIn>(signedIn => PayBonus(signedIn.Player));
    }

    private void Promote(Player player)
    {
        var spent = Get<BillingFeature>().TotalSpent(player);
        var earned = Tables.Vip.LastOrDefault(row => spent >= row.Condition1 && player.Level >= row.Condition2);
        if (earned is null || earned.Rank <= player.VipRank)
            return;

        player.VipRank = earned.Rank;
        Get<PlayerInfoFeature>().Send(player);
    }

    // The certificate names the bonus exactly when this sign-in pays it.
    private void PayBonus(Player player)
    {
        var month = (Now.UtcDateTime.Year * 12) + Now.UtcDateTime.Month;
        bool isFirstThisMonth = Db.Exists($"SELECT 1 FROM vip_months WHERE player = {player} AND month < {month}");
        if (isFirstThisMonth && Tables.Vip.Find(player.VipRank + 1) is { } rank)
            Wallet.Give(player, rank.ExtraBonus * GoldUnit, MoneyReason.Reward);

        player.Send(ClientCalls.ReplyShowVipCertificate(player.VipRank, isFirstThisMonth ? 1 : 0));

        Db.Execute($"""
            INSERT INTO vip_months VALUES ({player}, {month})
            ON CONFLICT (player) DO UPDATE SET month = MAX(month, excluded.month)
            """);
    }
}
