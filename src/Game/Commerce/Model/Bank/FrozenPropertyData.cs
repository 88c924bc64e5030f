namespace Game.Project.Data;

/// <summary>Gold that may not be transferred yet.</summary>
public sealed class FrozenPropertyData
{
    public int Amount { get; set; }

    /// <summary>When it thaws, in epoch seconds.</summary>
    public int ExpiredTime { get; set; }

    public static FrozenPropertyData Read(JsonNode? row) =>
        new() { Amount = row.Int("amount"), ExpiredTime = row.Int("expired_time") };
}
