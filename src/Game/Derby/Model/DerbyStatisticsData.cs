namespace Game.Project.Player;

/// <summary>The player's record in the derby, under numbers written as text. One that was never sent reads 0.</summary>
public sealed class DerbyStatisticsData : IStatistics
{
    // The server writes an empty list for a player who has no record yet.
    private const string NoRecord = "[]";

    private Dictionary<string, int>? _data;

    public Dictionary<string, int> Data { get => _data ??= []; set => _data = value; }

    public int Round => CountOf(DataType.Round);

    public int Win => CountOf(DataType.Win);

    public int BestGold => CountOf(DataType.BestGold);

    public int Jp => CountOf(DataType.Jp);

    public int Star => CountOf(DataType.Star);

    public int GodHorse => CountOf(DataType.GodHorse);

    public int DoubleOdds => CountOf(DataType.DoubleOdds);

    public int DoubleLine => CountOf(DataType.DoubleLine);

    /// <summary>Takes over the counters that the text names; the others keep their values.</summary>
    /// <exception cref="System.Text.Json.JsonException">It is no object of integers; nothing has been merged.</exception>
    public void DecodeJsonData(string json)
    {
        if (json.Trim() == NoRecord)
            return;

        var sent = Json.ParseObject(json).ToDictionary(member => member.Key, member => member.Value.ToInt());
        foreach (var (key, count) in sent)
            Data[key] = count;
    }

    private int CountOf(string key) => Data.GetValueOrDefault(key);

    /// <summary>The keys of the counters, in the order that the profile shows them.</summary>
    public static class DataType
    {
        public const string Round = "1";
        public const string Win = "2";
        public const string BestGold = "3";
        public const string Jp = "4";
        public const string Star = "5";
        public const string GodHorse = "6";
        public const string DoubleOdds = "7";
        public const string DoubleLine = "8";
    }
}
