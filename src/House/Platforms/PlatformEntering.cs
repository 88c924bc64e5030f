namespace House.Platforms;

/// <summary>A player is about to be let into a platform. What is sent now arrives before its scene opens.</summary>
/// <param name="IsSeated">Whether they are coming back to a running game.</param>
public sealed record PlatformEntering(Player Player, Platform Platform, bool IsSeated)
{
    /// <summary>The game's opening data, which travels in the entry reply.</summary>
    public JsonObject OpeningData { get; } = [];
}
