namespace House.Slots;

// Each player's statistics of the game, which the profile shows: counts, and best wins, which only ever rise.
public abstract partial class SlotGameFeature
{
    // The keys that every slot game counts under, as the client reads them.
    private const int Spins = 1;
    private const int BestWin = 2;
    private const int Jackpot1Wins = 3;
    private const int BestJackpot1 = 4;
    private const int Jackpot2Wins = 5;
    private const int BestJackpot2 = 6;

    /// <summary>The game's own counters, by their keys, to which a dealt spin adds one.</summary>
    protected abstract IEnumerable<int> CountersOf(SlotDeal deal);

    // Counted when dealt: a spin cut off before its result was shown is given back, but stays counted.
    private void CountSpin(Player player, SlotDeal deal)
    {
        Add(player, Spins, 1);
        Raise(player, BestWin, deal.Paid);
        if (deal.Jackpot is 1 or 2)
        {
            Add(player, deal.Jackpot == 1 ? Jackpot1Wins : Jackpot2Wins, 1);
            Raise(player, deal.Jackpot == 1 ? BestJackpot1 : BestJackpot2, deal.Paid);
        }

        foreach (var counter in CountersOf(deal))
            Add(player, counter, 1);
    }

    private void Add(Player player, int counter, long amount) => Db.Execute($"""
        INSERT INTO slot_counters VALUES ({player}, {Platform}, {counter}, {amount})
        ON CONFLICT DO UPDATE SET count = count + excluded.count
        """);

    private void Raise(Player player, int counter, long amount) => Db.Execute($"""
        INSERT INTO slot_counters VALUES ({player}, {Platform}, {counter}, {amount})
        ON CONFLICT DO UPDATE SET count = MAX(count, excluded.count)
        """);
}
