namespace Game.Project.Player;

/// <summary>The stamps of one companion.</summary>
public sealed class RoleStampData
{
    public int StampCount { get; set; }

    /// <summary>How many outfits stamps have unlocked; they unlock in the order of their numbers.</summary>
    public int ExchangeCount { get; set; }

    internal static RoleStampData Read(JsonNode? record) => new()
    {
        StampCount = record.Required(RoleKey.StampCount).ToInt(),
        ExchangeCount = record.Required(RoleKey.ExchangeCount).ToInt(),
    };
}
