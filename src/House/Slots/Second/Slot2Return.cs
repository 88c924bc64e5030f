namespace House.Slots.Second;

/// <summary>
/// Plays the second game by its rules alone, as one player at a fixed bet on every line, with the jackpot pools that
/// it feeds: what share of the stakes comes back, and which cases were seen.
/// </summary>
public sealed class Slot2Return(Slot2Rules rules, SlotJackpots pools) : SlotReturn(pools)
{
    /// <summary>How often each reward case was dealt.</summary>
    public Dictionary<Slot2Case, int> Cases { get; } = [];

    /// <summary>How often each special case was shown.</summary>
    public Dictionary<Slot2Special, int> Specials { get; } = [];

    /// <summary>How many spins had a joker.</summary>
    public int Jokers { get; private set; }

    public void Play(Random random, int spins, int bet)
    {
        for (var spin = 0; spin < spins; spin++)
        {
            Stake((long)bet * Slot2Rules.Lines);
            var deal = rules.Deal(random, bet, Slot2Rules.Lines, Pools);
            Pay(deal);
            var kind = (Slot2Case)deal.Case;
            Cases[kind] = Cases.GetValueOrDefault(kind) + 1;
            var special = (Slot2Special)deal.Pattern["sp_case"]!.GetValue<int>();
            Specials[special] = Specials.GetValueOrDefault(special) + 1;
            if (deal.Pattern.ContainsKey("joker"))
                Jokers++;
        }
    }
}
