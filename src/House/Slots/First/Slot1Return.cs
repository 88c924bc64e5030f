namespace House.Slots.First;

/// <summary>
/// Plays the first game by its rules alone, as one player at a fixed bet on every line, with the free spins that it
/// wins and the jackpot pools that it feeds: what share of the stakes comes back, and which cases were seen.
/// </summary>
public sealed class Slot1Return(Slot1Rules rules, SlotJackpots pools)
{
    public long Staked { get; private set; }

    public long Paid { get; private set; }

    /// <summary>How often each case was dealt, free spins included.</summary>
    public Dictionary<Slot1Case, int> Cases { get; } = [];

    public double Percent => Staked == 0 ? 0 : 100.0 * Paid / Staked;

    /// <summary>Plays paid spins, each followed by the free spins that it wins.</summary>
    public void Play(Random random, int spins, int bet)
    {
        for (var spin = 0; spin < spins; spin++)
        {
            var stake = (long)bet * Slot1Rules.Lines;
            Staked += stake;
            pools.Feed(stake);
            var free = Settle(rules.Deal(random, bet, Slot1Rules.Lines, pools));
            while (free > 0)
            {
                var deal = rules.Deal(random, bet, Slot1Rules.Lines, pools);
                var won = Settle(deal);
                free = won > 0 ? won : free - 1;
            }
        }
    }

    // Pays a deal and gives the free spins that it wins.
    private int Settle(SlotDeal deal)
    {
        if (deal.Jackpot != 0)
            pools.Win(deal.Jackpot);

        Paid += deal.Paid;
        var kind = (Slot1Case)deal.Case;
        Cases[kind] = Cases.GetValueOrDefault(kind) + 1;
        return deal.FreeSpins;
    }
}
