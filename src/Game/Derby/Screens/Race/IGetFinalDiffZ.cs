namespace Game.Project.Derby;

/// <summary>Where each place ends the race, as a forward offset.</summary>
public interface IGetFinalDiffZ
{
    Dictionary<int, float> GetFinalDiffZ(int maxDiff, int minDiff, int rankingCount);
}
