/*
 * Holds the rules of a transfer, split into faults of the payer, the payee and the amount. Each
 * check returns the first rule that is broken, or null when none is, so the order of the cases
 * decides which error a player sees.
 */
using House.Phones;
using House.Tables;

namespace House.Commerce;

public sealed partial class BankFeature
{
    public const long SmallestAmount = 200_000;
    /// <summary>
    /// With the smallest amount, this means that a payer needs at least 500,000 gold to send
    /// anything.
    /// </summary>
    public const long SmallestBalance = 300_000;
    public const int MostWaiting = 20;

    private PhonesFeature Phones => Get<PhonesFeature>();

    /// <summary>
    /// The table's keys run one ahead of the ranks: rank 0 is row 1.
    /// </summary>
    private VipRow? RankOf(Player player) => Tables.Vip.Find(player.VipRank + 1);

    private bool IsBarred(Player player) => Get<CreditFeature>().Of(player).Badge == CreditBadge.Barred;

    private BankResult? FaultOfPayer(Player payer) => payer switch
    {
        _ when State.Sessions.MaintenanceNotice != null => BankResult.Maintenance,
        _ when !Phones.IsBound(payer) => BankResult.NoPhone,
        { VipRank: <= 0 } => BankResult.NotVip,
        _ when !Phones.HasPass(payer) => BankResult.PassOver,
        _ when IsBarred(payer) => BankResult.Barred,
        _ => null,
    };

    private BankResult? FaultOfPayee(Player payer, Player payee) => payee == payer ? BankResult.ToSelf : FaultOfPayee(payee);

    /// <summary>
    /// Computer players need neither phone nor VIP rank, but a bar and a full list stop them too.
    /// With 19 transfers waiting one more may come; with 20 it is refused.
    /// </summary>
    private BankResult? FaultOfPayee(Player payee) => payee switch
    {
        { IsComputer: false } when !Phones.IsBound(payee) => BankResult.PayeeNoPhone,
        { IsComputer: false, VipRank: <= 0 } => BankResult.PayeeNotVip,
        _ when IsBarred(payee) => BankResult.Barred,
        _ when WaitingFor(payee).Count >= MostWaiting => BankResult.PayeeListFull,
        _ => null,
    };

    private BankResult? FaultOfAmount(Player payer, long amount)
    {
        // A negative XferMax lifts the daily limit, while a rank without a row gets a quota of 0
        // and can send nothing.
        var quota = (RankOf(payer)?.XferMax ?? 0) * VipFeature.GoldUnit;
        var left = payer.Gold - amount;
        // Within the limits, a payer with 1,000,000 gold who sends 750,000 keeps 250,000, which is
        // too little. Sending 650,000 keeps 350,000, which passes that rule but fails if 400,000
        // is frozen.
        return amount switch
        {
            < SmallestAmount => BankResult.TooSmall,
            _ when amount > Tables.Tunable("transfer_amount_max") => BankResult.TooLarge,
            _ when left < 0 => BankResult.TooLittleGold,
            _ when quota >= 0 && SentToday(payer) + amount > quota => BankResult.OverQuota,
            _ when left < SmallestBalance => BankResult.TooLittleLeft,
            _ when left < FrozenOf(payer).Sum(frozen => frozen.Amount) => BankResult.Frozen,
            _ => null,
        };
    }

    /// <summary>Gold that has come back no longer counts.</summary>
    private long SentToday(Player payer) => Db.Scalar<long>($"""
        SELECT COALESCE(SUM(amount), 0) FROM transfers
        WHERE payer = {payer} AND created_at >= {HouseDay.Of(Now).Start}
            AND status IN ({TransferStatus.Waiting}, {TransferStatus.Accepted})
        """);

    /// <summary>
    /// Counts the amount less its fee, and a part thaws by time alone, with no update to its row.
    /// </summary>
    private List<(long Amount, long Until)> FrozenOf(Player player) => Db.Query(
        $"SELECT amount - fee, frozen_until FROM transfers WHERE payee = {player} AND frozen_until > {Now}",
        row => (row.Long(0), row.Long(1)));
}
