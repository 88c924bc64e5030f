namespace Game.Project.Player;

/// <summary>The player's lifetime record in the first slot game.</summary>
public sealed class Slot1StatisticsData : SlotStatisticsData
{
    public int Bonus1 => CountOf(DataType.Bonus1);

    public int Bonus2 => CountOf(DataType.Bonus2);

    public int FreeSpin => CountOf(DataType.FreeSpin);

    /// <summary>The keys of the counters.</summary>
    public static class DataType
    {
        public const string Spin = SharedType.Spin;
        public const string BestGold = SharedType.BestGold;
        public const string Jp1 = SharedType.Jp1;
        public const string Jp1BestGold = SharedType.Jp1BestGold;
        public const string Jp2 = SharedType.Jp2;
        public const string Jp2BestGold = SharedType.Jp2BestGold;
        public const string Bonus1 = "7";
        public const string Bonus2 = "8";
        public const string FreeSpin = "9";
    }
}
