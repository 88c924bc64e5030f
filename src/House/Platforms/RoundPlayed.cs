namespace House.Platforms;

/// <summary>A hand, a spin or a race is settled. Games publish it for each player, computer players included.</summary>
/// <param name="GoldChange">What the player gained, or lost when negative.</param>
public sealed record RoundPlayed(Player Player, Platform Platform, bool Won, long GoldChange);
