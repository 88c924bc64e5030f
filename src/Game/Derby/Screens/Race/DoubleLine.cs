namespace Game.Project.Derby;

/// <summary>The first two finish together: the flash and the replay cuts go to the first and the third.</summary>
public sealed class DoubleLine(RacingMgr mgr) : RacingFuncBase(mgr)
{
    public override Dictionary<int, float> GetFinalDiffZ(int maxDiff, int minDiff, int rankingCount)
    {
        int step = rankingCount == 0 ? 0 : (maxDiff + minDiff) / rankingCount;
        var final = new Dictionary<int, float>();
        int top = maxDiff;
        for (int place = 1; place <= mgr.ranking.Count; place++)
        {
            int bottom = top - step;
            final[place] = place == 2 ? final[1] + 0.0001f : Random.Shared.Next(bottom, Math.Max(bottom + 1, top));
            top = bottom;
        }

        return final;
    }

    public override void SetReplayCutHorse() => Mark(0, 2);

    public override void GetFinalLineCut(int horseID) => FlashFor(horseID, 0, 2);
}
