namespace House.Slots;

/// <summary>
/// Plays a game by its rules alone, as one player at a fixed bet on every line, feeding and paying the jackpot pools:
/// what share of the stakes comes back.
/// </summary>
public abstract class SlotReturn(SlotJackpots pools)
{
    /// <summary>The pools that the stakes feed and the jackpots empty.</summary>
    protected SlotJackpots Pools { get; } = pools;

    public long Staked { get; private set; }

    public long Paid { get; private set; }

    public double Percent => Staked == 0 ? 0 : 100.0 * Paid / Staked;

    /// <summary>Takes a paid spin's stake, which feeds the pools.</summary>
    protected void Stake(long stake)
    {
        Staked += stake;
        Pools.Feed(stake);
    }

    /// <summary>Pays a deal, its jackpot from the pool.</summary>
    protected void Pay(SlotDeal deal)
    {
        if (deal.Jackpot != 0)
            Pools.Win(deal.Jackpot);

        Paid += deal.Paid;
    }
}
