namespace Game.Project.Derby;

/// <summary>A horse's number and its director.</summary>
public sealed class HorseData(int id, RacingMgr racingMgr)
{
    public int id { get; } = id;

    public RacingMgr racingMgr { get; } = racingMgr;
}
