namespace Game.Project.Player;

/// <summary>The player's lifetime record in the first slot game.</summary>
public sealed class Slot1StatisticsData : SlotStatisticsData
{
    public int Spin => CountOf(DataType.Spin);

    public int BestGold => CountOf(DataType.BestGold);

    public int Jp1 => CountOf(DataType.Jp1);

    public int Jp1BestGold => CountOf(DataType.Jp1BestGold);

    public int Jp2 => CountOf(DataType.Jp2);

    public int Jp2BestGold => CountOf(DataType.Jp2BestGold);

    public int Bonus1 => CountOf(DataType.Bonus1);

    public int Bonus2 => CountOf(DataType.Bonus2);

    public int FreeSpin => CountOf(DataType.FreeSpin);

    /// <summary>The keys of the counters.</summary>
    public static class DataType
    {
        public const string Spin = "1";
        public const string BestGold = "2";
        public const string Jp1 = "3";
        public const string Jp1BestGold = "4";
        public const string Jp2 = "5";
        public const string Jp2BestGold = "6";
        public const string Bonus1 = "7";
        public const string Bonus2 = "8";
        public const string FreeSpin = "9";
    }
}
