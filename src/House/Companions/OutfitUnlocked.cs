namespace House.Companions;

/// <summary>A player has exchanged stamps for an outfit.</summary>
/// <param name="IsLast">Whether the companion has no further outfit to unlock.</param>
public sealed record OutfitUnlocked(Player Player, int Role, int Outfit, bool IsLast);
