/*
 * Holds the figures in a dictionary keyed by the server's number strings, from which each getter
 * reads one key. Receive is the entry point: it parses a successful reply, swaps the dictionary
 * through SetData and only then dispatches ReplyRaceRecord, so listeners already find the new
 * figures.
 */
namespace Game.Project.Player;

/// <summary>The player's lifetime figures in one kind of race. One that the server has not sent is 0.</summary>
public abstract class RaceRecord
{
    /// <summary>
    /// These keys must match the ones in the server's JSON; a mismatch shows up only as a 0.
    /// </summary>
    private const string _JOIN_COUNT = "1";
    private const string _MAX_SCORE = "2";
    private const string _SINGLE_MAX_SCORE = "3";
    private const string _RANK1_COUNT = "4";
    private const string _RANK10_UP_COUNT = "5";
    private const string _RANK30_UP_COUNT = "6";
    private const string _RANK50_UP_COUNT = "7";
    private const string _BEST_RANK = "8";

    private Dictionary<string, uint> _figures = [];

    /// <summary>
    /// Replaces the whole set, so a figure absent from the new one reads as 0 instead of its former
    /// value.
    /// </summary>
    public void SetData(Dictionary<string, uint> figures) => _figures = figures;

    public uint GetJoinCount() => _figures.GetValueOrDefault(_JOIN_COUNT);

    public uint GetMaxScore() => _figures.GetValueOrDefault(_MAX_SCORE);

    public uint GetSingleMaxScore() => _figures.GetValueOrDefault(_SINGLE_MAX_SCORE);

    public uint GetRank1Count() => _figures.GetValueOrDefault(_RANK1_COUNT);

    public uint GetRank10UpCount() => _figures.GetValueOrDefault(_RANK10_UP_COUNT);

    public uint GetRank30UpCount() => _figures.GetValueOrDefault(_RANK30_UP_COUNT);

    public uint GetRank50UpCount() => _figures.GetValueOrDefault(_RANK50_UP_COUNT);

    public uint GetBestRank() => _figures.GetValueOrDefault(_BEST_RANK);

    /// <summary>Takes the server's reply. A refusal keeps the old figures, and the sheet is told either way.</summary>
    internal void Receive(uint status, string jsonData)
    {
        // The runtime type gives the subclass's name, which tells the kinds of record apart in the
        // log.
        string name = GetType().Name;
        if (status != 0)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "get {0} fail, status:{1}, jsonData:{2}.", name, status, jsonData);
        else if (ServerReply.TryRead(name, Read, out var figures))
            SetData(figures);

        PlayerData.Instance.Race.Event.Dispatch(RaceEventType.ReplyRaceRecord);

        // Passed as a delegate, so the text of a refusal is not parsed.
        Dictionary<string, uint> Read() =>
            Json.ParseObject(jsonData).ToDictionary(figure => figure.Key, figure => figure.Value.ToUInt());
    }
}
