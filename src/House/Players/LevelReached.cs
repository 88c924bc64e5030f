namespace House.Players;

/// <summary>Experience has lifted a player to a new level; published once for each level passed.</summary>
public sealed record LevelReached(Player Player, int Level);
