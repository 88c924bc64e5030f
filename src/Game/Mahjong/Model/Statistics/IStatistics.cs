namespace Game.Project.Player;

/// <summary>The counters that the server keeps for one game.</summary>
public interface IStatistics
{
    Dictionary<string, int> Data { get; set; }

    /// <summary>Takes over the counters that the text names; the others keep their values.</summary>
    void DecodeJsonData(string json);
}
