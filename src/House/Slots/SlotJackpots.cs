namespace House.Slots;

/// <summary>
/// A game's two jackpot pools. Every paid spin feeds them a share of its stake; a jackpot pays its whole pool, which then
/// starts again from its seed. Pure arithmetic, so that the bench can run it as the house does.
/// </summary>
public sealed class SlotJackpots(long seed1, long seed2, int share1, int share2)
{
    private readonly long _seed1 = seed1;
    private readonly long _seed2 = seed2;

    /// <summary>Shares are counted in parts of this.</summary>
    public const int SharesOf = 10_000;

    private long _owed1;
    private long _owed2;

    public long Pool1 { get; set; } = seed1;

    public long Pool2 { get; set; } = seed2;

    /// <summary>Adds each pool's share of a stake; what is too small for a coin is kept for the next stake.</summary>
    public void Feed(long stake)
    {
        _owed1 += stake * share1;
        _owed2 += stake * share2;
        Pool1 += _owed1 / SharesOf;
        Pool2 += _owed2 / SharesOf;
        _owed1 %= SharesOf;
        _owed2 %= SharesOf;
    }

    /// <summary>The pool that a jackpot pays; the pool starts again from its seed.</summary>
    public long Win(int jackpot)
    {
        if (jackpot == 1)
        {
            var won = Pool1;
            Pool1 = _seed1;
            return won;
        }

        var second = Pool2;
        Pool2 = _seed2;
        return second;
    }

    /// <summary>The pools of a game's row, at their seeds.</summary>
    public static SlotJackpots For(SlotGameRow terms) =>
        new(terms.Jackpot1Seed, terms.Jackpot2Seed, terms.Jackpot1Share, terms.Jackpot2Share);

    /// <summary>What a jackpot would pay now.</summary>
    public long Of(int jackpot) => jackpot == 1 ? Pool1 : Pool2;
}
