/*
 * Shuffles the field and puts the god horse's number in front as the winner, or returns null when
 * that horse is not racing.
 */
namespace Game.Project.Derby;

/// <summary>A seventh horse joins and wins.</summary>
public sealed class GodHorse(RacingMgr mgr) : RacingFuncBase(mgr)
{
    public override List<int>? GetRanking()
    {
        var horses = mgr._horses.Keys.ToList();
        if (!horses.Remove(DerbyDefine.GOD_HORSE_NUMBER))
            return null;

        QV_ScriptTool.Shuffle(horses);
        return [DerbyDefine.GOD_HORSE_NUMBER, .. horses];
    }
}
