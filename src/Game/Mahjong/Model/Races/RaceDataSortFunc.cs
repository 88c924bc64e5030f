/*
 * Each method compares two races by a single value, ascending, through CompareTo.
 */
namespace Game.Project.Comparer;

/// <summary>The sort keys of races.</summary>
public static class RaceDataSortFunc
{
    public static int RaceType(RaceData x, RaceData y) => x.RaceType.CompareTo(y.RaceType);

    public static int StartTimeStamp(RaceData x, RaceData y) => x.StartTime.CompareTo(y.StartTime);

    public static int EndTimeStamp(RaceData x, RaceData y) => x.EndTimeStamp.CompareTo(y.EndTimeStamp);

    /// <summary>
    /// False sorts before true, so ascending order puts running races last.
    /// </summary>
    public static int IsStartRace(RaceData x, RaceData y) => x.IsStartRace().CompareTo(y.IsStartRace());
}
