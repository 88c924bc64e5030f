namespace House.Derby;

/// <summary>A race's four stamps in epoch seconds: betting opens, betting closes, the race starts, the next race comes.</summary>
public readonly record struct RaceStamps(long Open, long Close, long Start, long Next);
