namespace House.Mahjong;

/// <summary>A pattern with the tai that it brings.</summary>
public readonly record struct Score(Pattern Pattern, int Tai);
