namespace Game.Project.Player;

/// <summary>The player's lifetime record in the second slot game.</summary>
public sealed class Slot2StatisticsData : SlotStatisticsData
{
    public int Red7 => CountOf(DataType.Red7);

    public int Bar3 => CountOf(DataType.Bar3);

    public int Bar2 => CountOf(DataType.Bar2);

    public int Bar1 => CountOf(DataType.Bar1);

    public int AnyBar => CountOf(DataType.AnyBar);

    public int WaterMelon => CountOf(DataType.WaterMelon);

    public int Grape => CountOf(DataType.Grape);

    public int Mango => CountOf(DataType.Mango);

    public int Orange => CountOf(DataType.Orange);

    public int Cherry => CountOf(DataType.Cherry);

    public int Fruit => CountOf(DataType.Fruit);

    /// <summary>The keys of the counters of this game alone, beside those that every slot game keeps.</summary>
    public static class DataType
    {
        public const string Red7 = "7";
        public const string Bar3 = "8";
        public const string Bar2 = "9";
        public const string Bar1 = "10";
        public const string AnyBar = "11";
        public const string WaterMelon = "12";
        public const string Grape = "13";
        public const string Mango = "14";
        public const string Orange = "15";
        public const string Cherry = "16";
        public const string Fruit = "17";
    }
}
