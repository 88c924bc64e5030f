/*
 * Pairwise comparisons, each on one property of a mission, that DailyMission combines with a sort
 * direction into the order of its list.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of missions; false comes before true.</summary>
public static class DailyMissionDataSortFunc
{
    public static int IsFinishAndIsGot(DailyMissionData x, DailyMissionData y) =>
        x.IsFinishAndIsGot.CompareTo(y.IsFinishAndIsGot);

    /// <summary>
    /// DailyMission sorts this key descending, which puts claimable missions first.
    /// </summary>
    public static int IsFinishAndNotGot(DailyMissionData x, DailyMissionData y) =>
        x.IsFinishAndNotGot.CompareTo(y.IsFinishAndNotGot);

    public static int GroupId(DailyMissionData x, DailyMissionData y) => x.GroupId.CompareTo(y.GroupId);
}
