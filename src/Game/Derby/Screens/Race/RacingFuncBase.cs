/*
 * Holds the default rules of a race, which the modes override: a random order, finishing offsets
 * by place, and the first two horses for the flash and the replay cuts.
 */
namespace Game.Project.Derby;

/// <summary>The racing mode's say in the finish: whose crossing flashes and whose crossing cuts the replay.</summary>
public class RacingFuncBase(RacingMgr mgr) : IGetFinalDiffZ, IGetFinalLine
{
    protected RacingMgr mgr { get; } = mgr;

    public virtual List<int>? GetRanking()
    {
        var horses = mgr._horses.Keys.ToList();
        QV_ScriptTool.Shuffle(horses);
        return horses;
    }

    public virtual Dictionary<int, float> GetFinalDiffZ(int maxDiff, int minDiff, int rankingCount)
    {
        // Each place draws from its own band, so the order holds. With 20, 8 and 6 the step is 2:
        // place 1 falls between 18 and 20, place 2 between 16 and 18.
        int step = rankingCount == 0 ? 0 : (maxDiff - minDiff) / rankingCount;
        var final = new Dictionary<int, float>();
        for (int place = 1; place <= mgr.ranking.Count; place++)
            final[place] = float.Lerp(maxDiff - (step * place), maxDiff - (step * (place - 1)), Random.Shared.NextSingle());
        return final;
    }

    public virtual void SetReplayCutHorse() => Mark(0, 1);

    public virtual void GetFinalLineCut(int horseID) => FlashFor(horseID, 0, 1);

    /// <summary>
    /// Places count from 0 here, as indexes into the ranking; those beyond its end are skipped.
    /// </summary>
    protected void Mark(params int[] places)
    {
        foreach (int place in places)
        {
            if (place < mgr.ranking.Count && mgr._horses.TryGetValue(mgr.ranking[place], out var horse))
                horse.replay = true;
        }
    }

    protected void FlashFor(int horseID, params int[] places)
    {
        if (places.Any(place => place < mgr.ranking.Count && mgr.ranking[place] == horseID))
            mgr._camEvent?.Node.Get<CameraFlash>()?.StartFlash(null);
    }
}
