namespace OrvexStack;

/// <summary>The player's standing in a race, and its prize pool, as the server sends them.</summary>
public sealed record RaceInfo(uint rank, uint prev_rank, uint jackpot)
{
    public static RaceInfo Read(JsonNode? row) => new(row.UInt("rank"), row.UInt("prev_rank"), row.UInt("jackpot"));
}
