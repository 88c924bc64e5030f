namespace OrvexStack;

/// <summary>An entry of the server's race list.</summary>
public sealed record Race(uint id, uint race_type, uint start_time, uint end_time)
{
    public static Race Read(JsonNode? row) =>
        new(row.UInt("id"), row.UInt("race_type"), row.UInt("start_time"), row.UInt("end_time"));
}
