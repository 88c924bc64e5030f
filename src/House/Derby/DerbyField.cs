namespace House.Derby;

/// <summary>The six horses of a race, their chances of winning and the odds of every bet.</summary>
public sealed record DerbyField(DerbyHorse[] Horses, double[] Chances, IReadOnlyDictionary<string, float> Odds);
