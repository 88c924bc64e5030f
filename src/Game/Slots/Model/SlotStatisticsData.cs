namespace Game.Project.Player;

/// <summary>A slot game's counters, under numbers written as text. One that was never sent reads 0.</summary>
public abstract class SlotStatisticsData : IStatistics
{
    public Dictionary<string, int> Data { get => field ??= []; set; }

    /// <exception cref="System.Text.Json.JsonException">It is no object of integers; nothing has been merged.</exception>
    public void DecodeJsonData(string json)
    {
        var sent = Json.ParseObject(json).ToDictionary(member => member.Key, member => member.Value.ToInt());
        foreach (var (key, count) in sent)
            Data[key] = count;
    }

    protected int CountOf(string key) => Data.GetValueOrDefault(key);
}
