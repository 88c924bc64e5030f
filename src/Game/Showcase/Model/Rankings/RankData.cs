namespace OrvexStack;

/// <summary>A row of a score race's leaderboard as the server sends it.</summary>
public sealed record RankData(
    string id, string name, string acc_id, uint rank, uint score, uint role_id, uint title_id, uint title_expired_time)
{
    public static RankData Read(JsonNode? row) => new(
        row.Text("id"),
        row.Text("name"),
        row.Text("acc_id"),
        row.UInt("rank"),
        row.UInt("score"),
        row.UInt("role_id"),
        row.UInt("title_id"),
        row.UInt("title_expired_time"));
}
