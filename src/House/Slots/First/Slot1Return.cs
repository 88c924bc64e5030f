namespace House.Slots.First;

/// <summary>
/// Plays the first game by its rules alone, as one player at a fixed bet on every line, with the free spins that it
/// wins and the jackpot pools that it feeds: what share of the stakes comes back, and which cases were seen.
/// </summary>
public sealed class Slot1Return(Slot1Rules rules, SlotJackpots pools) : SlotReturn(pools)
{
    /// <summary>How often each case was dealt, free spins included.</summary>
    public Dictionary<Slot1Case, int> Cases { get; } = [];

    /// <summary>Plays paid spins, each followed by the free spins that it wins.</summary>
    public void Play(Random random, int spins, int bet)
    {
        for (var spin = 0; spin < spins; spin++)
        {
            Stake((long)bet * Slot1Rules.Lines);
            var free = Settle(rules.Deal(random, bet, Slot1Rules.Lines, Pools));
            while (free > 0)
            {
                var deal = rules.Deal(random, bet, Slot1Rules.Lines, Pools);
                var won = Settle(deal);
                free = won > 0 ? won : free - 1;
            }
        }
    }

    // Pays a deal and gives the free spins that it wins.
    private int Settle(SlotDeal deal)
    {
        Pay(deal);
        var kind = (Slot1Case)deal.Case;
        Cases[kind] = Cases.GetValueOrDefault(kind) + 1;
        return deal.FreeSpins;
    }
}
