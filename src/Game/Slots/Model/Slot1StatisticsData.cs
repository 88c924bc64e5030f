namespace Game.Project.Player;

/// <summary>The player's lifetime record in the first slot game.</summary>
public sealed class Slot1StatisticsData : SlotStatisticsData
{
    public int Bonus1 => CountOf(DataType.Bonus1);

    public int Bonus2 => CountOf(DataType.Bonus2);

    public int FreeSpin => CountOf(DataType.FreeSpin);

    /// <summary>The keys of the counters of this game alone, beside those that every slot game keeps.</summary>
    public static class DataType
    {
        public const string Bonus1 = "7";
        public const string Bonus2 = "8";
        public const string FreeSpin = "9";
    }
}
