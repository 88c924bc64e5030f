namespace House.Derby;

/// <summary>A horse and its form: levels from 1 (weak) to 3 (good).</summary>
public sealed record DerbyHorse(string Name, int Speed, int Sprint, int Curve, int Breakout, int StartRun)
{
    public int Form => Speed + Sprint + Curve + Breakout + StartRun;
}
