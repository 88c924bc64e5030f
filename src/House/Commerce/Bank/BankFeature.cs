/*
 * Moves gold between players in two stages, with the transfers table holding what has left one
 * wallet and not yet reached another. Pay checks a request, and TryOpen takes the gold, stores a
 * waiting row and sets a timer. The row then stops waiting either through Answer, when the payee
 * replies, or through the timer that Watch has set. Both ways end in Complete, which pays the
 * payee less the fee, or in Return, which refunds the payer. Start sets the timers again from the
 * stored rows, since timers live only in memory.
 */
namespace House.Commerce;

/// <summary>
/// Transfers between players. The gold leaves the payer at once; the payee gets it, less the fee, by accepting it,
/// and otherwise it goes back whole.
/// </summary>
public sealed partial class BankFeature : Feature
{
    /// <summary>
    /// Added to the time of creation and stored as the row's deadline, so a change here touches new
    /// transfers only.
    /// </summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromDays(1);

    /// <summary>How long gold that was received may not be sent on.</summary>
    public static readonly TimeSpan FreezeTime = TimeSpan.FromDays(1);

    /// <summary>
    /// Load reads these columns by position, so a new one belongs at the end of transfers. The
    /// defaults of payee_had and frozen_until hold until Complete fills them in.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE transfers (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            payer INTEGER NOT NULL REFERENCES players,
            payee INTEGER NOT NULL REFERENCES players,
            amount INTEGER NOT NULL,
            fee INTEGER NOT NULL,
            status INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            deadline INTEGER NOT NULL,
            payer_left INTEGER NOT NULL,
            payee_had INTEGER NOT NULL DEFAULT 0,
            frozen_until INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX transfers_by_payer ON transfers (payer);
        CREATE INDEX transfers_by_payee ON transfers (payee, status);
        CREATE TABLE unseen_transfers (player INTEGER PRIMARY KEY REFERENCES players);
        CREATE TABLE gift_days (player INTEGER PRIMARY KEY REFERENCES players, day INTEGER NOT NULL);
        """,
    ];

    /// <summary>The transfers that wait for a player's answer, oldest first.</summary>
    public List<Transfer> WaitingFor(Player payee) =>
        Load($"SELECT * FROM transfers WHERE payee = {payee} AND status = {TransferStatus.Waiting} ORDER BY id");

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnBankGetCredit(SendPayeeCredit);
        on.Call.OnBankGetTransferList(SendAccount);
        on.Call.OnBankGetTransferHistory(SendHistory);
        on.Call.OnBankTransfer((payer, name, amount) =>
            payer.Send(ClientCalls.ReplyBankTransfer((int)Pay(payer, name, amount))));
        // The number from the client is cast as it comes. Answer lets only Accepted and Declined
        // through, so an undefined value ends as NotAnswerable.
        on.Call.OnBankUpdateTransfer((payee, uid, answer) =>
            payee.Send(ClientCalls.ReplyBankUpdateTransfer((int)Answer(payee, uid, (TransferStatus)answer), uid)));
        on.Event<SignedIn>(signedIn =>
        {
            Remind(signedIn.Player);
            DrawGift(signedIn.Player);
        });
        on.Command("payme", (player, _) => SendGift(player));
    }

    /// <summary>
    /// A transfer whose time ran out while the house was down gets a delay of zero from Watch and
    /// is settled at once.
    /// </summary>
    protected override void Start() =>
        Load($"SELECT * FROM transfers WHERE status = {TransferStatus.Waiting}").ForEach(Watch);

    private BankResult Pay(Player payer, string payeeName, long amount)
    {
        if (Players.FindByNickname(payeeName) is not { } payee)
            return BankResult.UnknownNickname;

        // The chain stops at the first fault, so the order of the three checks decides which code
        // the payer sees when several apply.
        if ((FaultOfPayer(payer) ?? FaultOfPayee(payer, payee) ?? FaultOfAmount(payer, amount)) is { } fault)
            return fault;

        if (!TryOpen(payer, payee, amount))
            return BankResult.TooLittleGold;

        // Comes after the transfer is open, so a refused payment leaves the payer's list of payees
        // as it was.
        Get<PayeesFeature>().Remember(payer, payee);
        return BankResult.Done;
    }

    /// <summary>
    /// Spends before it inserts: when the wallet refuses, there is no row that could later pay out
    /// gold nobody gave.
    /// </summary>
    private bool TryOpen(Player payer, Player payee, long amount)
    {
        if (!Wallet.TrySpend(payer, amount, MoneyReason.Transfer))
            return false;

        // The rate is a percentage, and a payer without a rank pays no fee. At a rate of 3, an
        // amount of 5,000 has a fee of 150, and the payee will get 4,850. The fee is fixed here,
        // so a later change of rank does not alter it.
        var fee = amount * (RankOf(payer)?.FeeRate ?? 0) / 100;
        var id = Db.Insert($"""
            INSERT INTO transfers (payer, payee, amount, fee, status, created_at, deadline, payer_left)
            VALUES ({payer}, {payee}, {amount}, {fee}, {TransferStatus.Waiting}, {Now}, {Now + AnswerTime}, {payer.Gold})
            """);
        // The row is read back so that the timer holds the values as stored, which it will compare
        // with a fresh read.
        Watch(Find(id)!);
        Announce(payee);
        return true;
    }

    private BankResult Answer(Player payee, string uid, TransferStatus answer)
    {
        // Somebody else's transfer gets the same reply as one that does not exist or a uid that is
        // no number.
        if (!long.TryParse(uid, out var id) || Find(id) is not { } transfer || transfer.Payee != payee)
            return BankResult.NoSuchTransfer;

        // Only a waiting transfer can be settled. This is what keeps a repeated answer, or one
        // that comes after the timer, from paying the gold out twice.
        if (transfer.Status != TransferStatus.Waiting || answer is not (TransferStatus.Accepted or TransferStatus.Declined))
            return BankResult.NotAnswerable;

        if (answer == TransferStatus.Accepted)
            Complete(transfer);
        else
            Return(transfer, TransferStatus.DeclinedAndReturned);

        return BankResult.Done;
    }

    private void Complete(Transfer transfer)
    {
        // The payee's gold is read before Give, so payee_had is the balance without this transfer.
        Db.Execute($"""
            UPDATE transfers
            SET status = {TransferStatus.Accepted}, payee_had = {transfer.Payee.Gold}, frozen_until = {Now + FreezeTime}
            WHERE id = {transfer.Id}
            """);

        // The frozen part is told first, so that the new gold is never shown as free.
        SendAccount(transfer.Payee);
        Wallet.Give(transfer.Payee, transfer.Amount - transfer.Fee, MoneyReason.Transfer);
        Get<CreditFeature>().Record(transfer);
        Announce(transfer.Payer);
    }

    /// <summary>
    /// Gives back the full amount, fee included. The caller's status tells a refusal from an
    /// expiry.
    /// </summary>
    private void Return(Transfer transfer, TransferStatus status)
    {
        Db.Execute($"UPDATE transfers SET status = {status} WHERE id = {transfer.Id}");
        Wallet.Give(transfer.Payer, transfer.Amount, MoneyReason.Transfer);
        Announce(transfer.Payer);
    }

    /// <summary>Sees to the end of a transfer that no person answers. The deadline's own second still counts.</summary>
    private void Watch(Transfer transfer)
    {
        // A deadline of 12:00:00 is acted on at 12:00:01, so an answer within that second comes
        // first. A computer never answers, so its transfer is due a set time after creation and is
        // then accepted.
        var due = transfer.Payee.IsComputer ? transfer.CreatedAt + ComputerAnswerTime : transfer.Deadline.AddSeconds(1);
        // The callback compares whole records, so a transfer answered in the meantime differs in
        // its status and is left alone.
        Timers.After(due > Now ? due - Now : TimeSpan.Zero, () =>
        {
            // A transfer that was rolled back has left its id to a later one.
            if (Find(transfer.Id) != transfer)
                return;

            if (transfer.Payee.IsComputer)
                Complete(transfer);
            else
                Return(transfer, TransferStatus.ExpiredAndReturned);
        });
    }

    private Transfer? Find(long id) => Load($"SELECT * FROM transfers WHERE id = {id}").FirstOrDefault();

    /// <summary>
    /// Each query passed in must select all columns in table order, as the indexes follow CREATE
    /// TABLE. The eleventh column, frozen_until, is not part of the record.
    /// </summary>
    private List<Transfer> Load(Sql sql) => Db.Query(sql, row => new Transfer(
        Id: row.Long(0),
        Payer: Players[row.Long(1)],
        Payee: Players[row.Long(2)],
        Amount: row.Long(3),
        Fee: row.Long(4),
        Status: (TransferStatus)row.Int(5),
        CreatedAt: row.Time(6),
        Deadline: row.Time(7),
        PayerLeft: row.Long(8),
        PayeeHad: row.Long(9)));
}
