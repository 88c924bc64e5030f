namespace House.Players;

/// <summary>A player's own profile is about to be sent to them; features add what they keep.</summary>
public sealed record DescribingPlayer(Player Player)
{
    /// <summary>The profile, by <see cref="PlayerInfoKey"/>.</summary>
    public JsonObject Info { get; } = [];

    /// <summary>The games' statistics, which only the client's scripts read.</summary>
    public JsonObject Statistics { get; } = [];

    /// <summary>"in_use_id", "is_show_today", "list" and "new_titles".</summary>
    public JsonObject Titles { get; } = [];
}
