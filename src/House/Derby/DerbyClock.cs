namespace House.Derby;

/// <summary>
/// When races run. They follow each other without a gap, each in its own slot of epoch seconds: betting, the
/// countdown, then the race and its settlement. The client's state changes one second after each of the stamps.
/// </summary>
public static class DerbyClock
{
    public const int BetSeconds = 40;
    public const int CountdownSeconds = 10;

    /// <summary>Room for loading, the opening, the run, the replay and the settlement.</summary>
    public const int RaceSeconds = 80;

    public const int Period = BetSeconds + CountdownSeconds + RaceSeconds;

    /// <summary>The slot of the race that a client asking at this second is shown: from just after its opening stamp to its last.</summary>
    public static long SlotAt(long now) => Math.DivRem(now - 1, Period) is var (slot, rest) && rest < 0 ? slot - 1 : slot;

    public static RaceStamps StampsOf(long slot)
    {
        long open = slot * Period;
        return new RaceStamps(open, open + BetSeconds, open + BetSeconds + CountdownSeconds, open + Period);
    }

    /// <summary>The race number: the day of its opening as yymmdd, and its place in that day from 1.</summary>
    public static int NumberOf(long slot)
    {
        var opens = DateTimeOffset.FromUnixTimeSeconds(StampsOf(slot).Open);
        long dayStart = new DateTimeOffset(opens.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        long firstOfDay = (dayStart + Period - 1) / Period;
        return ((opens.Year % 100 * 10000) + (opens.Month * 100) + opens.Day) * 1000 + (int)(slot - firstOfDay + 1);
    }
}
