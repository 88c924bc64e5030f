namespace Game.Project.Player;

/// <summary>A slot game's counters, under numbers written as text. One that was never sent reads 0.</summary>
public abstract class SlotStatisticsData : IStatistics
{
    public Dictionary<string, int> Data { get => field ??= []; set; }

    public int Spin => CountOf(SharedType.Spin);

    public int BestGold => CountOf(SharedType.BestGold);

    public int Jp1 => CountOf(SharedType.Jp1);

    public int Jp1BestGold => CountOf(SharedType.Jp1BestGold);

    public int Jp2 => CountOf(SharedType.Jp2);

    public int Jp2BestGold => CountOf(SharedType.Jp2BestGold);

    /// <exception cref="System.Text.Json.JsonException">It is no object of integers; nothing has been merged.</exception>
    public void DecodeJsonData(string json)
    {
        var sent = Json.ParseObject(json).ToDictionary(member => member.Key, member => member.Value.ToInt());
        foreach (var (key, count) in sent)
            Data[key] = count;
    }

    protected int CountOf(string key) => Data.GetValueOrDefault(key);

    /// <summary>The keys of the counters that every slot game keeps: its spins, its best win and its two jackpots.</summary>
    protected static class SharedType
    {
        public const string Spin = "1";
        public const string BestGold = "2";
        public const string Jp1 = "3";
        public const string Jp1BestGold = "4";
        public const string Jp2 = "5";
        public const string Jp2BestGold = "6";
    }
}
