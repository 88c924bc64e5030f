using House.Deeds;

namespace House.Slots;

public abstract partial class SlotGameFeature
{
    /// <summary>How long the reels turn before the house shows where they stop.</summary>
    protected static readonly TimeSpan ResultDelay = TimeSpan.FromSeconds(0.3);

    // What a spin is waiting for: its result to be shown, the reels to stop, the bonus game to be played.
    private enum Stage
    {
        Accepted = 0,
        Dealt = 1,
        BonusOwed = 2,
    }

    /// <summary>The number of lines that a spin's second argument asks for; 0 when it asks for none that can be played.</summary>
    protected virtual int LinesOf(uint asked) => (int)Math.Min(asked, int.MaxValue);

    /// <summary>The free spins still owed to a player on this game.</summary>
    public int FreeSpinsLeft(Player player) => FreeSpinsOf(player).Count;

    internal static Rpc BetReply(BetAnswer answer) => ClientCalls.MachineReplyPlay(
        new JsonObject { ["cmd"] = (int)PlayReply.Bet, ["errno"] = (int)answer }.ToJsonString());

    /// <summary>
    /// Takes the stake and deals. The bet is answered at once and the result a moment later; a spin cut off in between
    /// is void and its stake given back. Free spins take nothing and play every line at the bet that won them.
    /// </summary>
    internal void Play(Player player, uint betAsked, uint linesAsked)
    {
        if (!_seats.TryGetValue(player, out var seat))
        {
            player.Send(BetReply(BetAnswer.NotSeated));
            return;
        }

        var pending = PendingOf(player);
        if (pending is { Stage: Stage.Accepted or Stage.Dealt })
        {
            player.Send(BetReply(BetAnswer.Frequently));
            return;
        }

        if (pending != null)
            Settle(player);

        var free = FreeSpinsOf(player);
        var isFree = free.Count > 0;
        var bet = isFree ? free.Bet : (int)Math.Min(betAsked, int.MaxValue);
        var lines = isFree ? Terms.MostLines : LinesOf(linesAsked);
        var stake = isFree ? 0 : (long)bet * lines;
        if (!isFree && (!Bets.Contains(bet) || lines < 1 || lines > Terms.MostLines))
        {
            player.Send(BetReply(BetAnswer.BadStake));
            return;
        }

        if (!isFree && !Wallet.TrySpend(player, stake, MoneyReason.Game))
        {
            player.Send(BetReply(BetAnswer.TooLittleGold));
            return;
        }

        seat.LastActive = Now;
        seat.AskedAt = null;
        Pools.Feed(stake);
        var deal = Deal(player, bet, lines);
        if (deal.Jackpot != 0)
            RecordJackpot(player, seat.Machine, deal.Jackpot, Pools.Win(deal.Jackpot), (long)bet * lines, deal.Case);

        SavePools();
        CountFreeSpins(player, free, bet, deal);
        CountSpin(player, deal);
        Db.Execute($"""
            INSERT INTO slot_spins VALUES ({player}, {Platform}, {seat.Machine.Number}, {stake}, {(isFree ? 1 : 0)},
                {bet}, {deal.Case}, {deal.Money}, {deal.Bonus}, {(int)Stage.Accepted})
            """);
        seat.Dealing = deal;
        player.Send(BetReply(BetAnswer.Accepted));
        Timers.After(ResultDelay, () => ShowResult(player, seat, deal));
    }

    /// <summary>The reels have stopped: the spin's win is paid, and a bonus game is owed until it has been played.</summary>
    internal void Finish(Player player)
    {
        if (PendingOf(player) is not { Stage: Stage.Dealt } pending)
        {
            Log.Warning($"slots: {player} finished a spin that was not dealt");
            return;
        }

        Pay(player, pending.Win);
        if (pending.Bonus > 0)
        {
            Db.Execute($"UPDATE slot_spins SET stage = {(int)Stage.BonusOwed} WHERE player = {player}");
            return;
        }

        Db.Execute($"DELETE FROM slot_spins WHERE player = {player}");
        Settled(player, pending, pending.Win);
    }

    /// <summary>A bonus game or a win's overlay has ended; only a bonus game has something left to pay.</summary>
    internal void FinishExtra(Player player)
    {
        if (PendingOf(player) is not { Stage: Stage.BonusOwed } pending)
            return;

        Pay(player, pending.Bonus);
        Db.Execute($"DELETE FROM slot_spins WHERE player = {player}");
        Settled(player, pending, pending.Win + pending.Bonus);
    }

    private void ShowResult(Player player, Seat seat, SlotDeal deal)
    {
        if (_seats.GetValueOrDefault(player) != seat || seat.Dealing != deal
            || PendingOf(player) is not { Stage: Stage.Accepted } pending)
        {
            return;
        }

        seat.Dealing = null;
        Db.Execute($"UPDATE slot_spins SET stage = {(int)Stage.Dealt} WHERE player = {player}");

        // Once shown, a spin is played out, so its stake and its feats count from here.
        Count(player, Deeds.Bet, pending.Stake);
        foreach (var feat in FeatsOf(deal))
            Count(player, feat, 1);

        var reply = new JsonObject
        {
            ["cmd"] = (int)PlayReply.Result,
            ["errno"] = 0,
            ["money"] = deal.Money,
            ["pattern_data"] = deal.Pattern.DeepClone(),
        };
        player.Send(ClientCalls.MachineReplyPlay(reply.ToJsonString()));
    }

    /// <summary>
    /// Ends an unsettled spin when its player goes: one whose result was never shown is void, its stake and free spin
    /// given back; one that was shown is paid in full.
    /// </summary>
    private void Settle(Player player)
    {
        if (PendingOf(player) is not { } pending)
            return;

        Db.Execute($"DELETE FROM slot_spins WHERE player = {player}");
        switch (pending.Stage)
        {
            case Stage.Accepted:
                Pay(player, pending.Stake);
                if (pending.Free)
                    GiveBackFreeSpin(player, pending);

                break;
            case Stage.Dealt:
                Pay(player, pending.Win + pending.Bonus);
                Settled(player, pending, pending.Win + pending.Bonus);
                break;
            case Stage.BonusOwed:
                Pay(player, pending.Bonus);
                Settled(player, pending, pending.Win + pending.Bonus);
                break;
        }
    }

    // A spin interrupted by a stop of the house is settled as if its player had left.
    private void SettleInterrupted()
    {
        foreach (var player in Db.Query($"SELECT player FROM slot_spins WHERE platform = {Platform}", row => row.Long(0)))
            Settle(Players[player]);
    }

    private void Pay(Player player, long amount)
    {
        if (amount > 0)
            Wallet.Give(player, amount, MoneyReason.Game);
    }

    private void Settled(Player player, Pending spin, long paid)
    {
        Events.Publish(new RoundPlayed(player, Platform, paid > spin.Stake, paid - spin.Stake));
        Count(player, Deeds.GoldWon, paid);
        RecordOwn(player, spin, paid);
    }

    private void Count(Player player, Deed deed, long amount)
    {
        if (amount > 0)
            Events.Publish(new DeedDone(player, deed, amount));
    }

    // A win of free spins replaces those still to come; any other spin uses one up.
    private void CountFreeSpins(Player player, FreeSpins free, int bet, SlotDeal deal)
    {
        var count = deal.FreeSpins > 0 ? deal.FreeSpins : Math.Max(free.Count - 1, 0);
        Db.Execute($"""
            INSERT INTO slot_free_spins VALUES ({player}, {Platform}, {bet}, {count})
            ON CONFLICT (player, platform) DO UPDATE SET bet = excluded.bet, count = excluded.count
            """);
    }

    private void GiveBackFreeSpin(Player player, Pending spin) => Db.Execute($"""
        INSERT INTO slot_free_spins VALUES ({player}, {Platform}, {spin.Bet}, 1)
        ON CONFLICT (player, platform) DO UPDATE SET count = count + 1
        """);

    private FreeSpins FreeSpinsOf(Player player) => Db.First(
        $"SELECT bet, count FROM slot_free_spins WHERE player = {player} AND platform = {Platform}",
        row => new FreeSpins(row.Int(0), row.Int(1))) ?? new FreeSpins(0, 0);

    private Pending? PendingOf(Player player) => Db.First(
        $"""
        SELECT machine, stake, free, bet, reward_case, win, bonus, stage FROM slot_spins
        WHERE player = {player} AND platform = {Platform}
        """,
        row => new Pending(row.Int(0), row.Long(1), row.Bool(2), row.Int(3), row.Int(4), row.Long(5), row.Long(6),
            (Stage)row.Int(7)));

    private sealed record FreeSpins(int Bet, int Count);

    private sealed record Pending(
        int Machine, long Stake, bool Free, int Bet, int Case, long Win, long Bonus, Stage Stage);
}
