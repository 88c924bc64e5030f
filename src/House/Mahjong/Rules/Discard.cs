namespace House.Mahjong;

/// <summary>A tile in a player's row of discards. One that was claimed keeps its place, but belongs to a meld.</summary>
public sealed record Discard(int Tile, bool IsClaimed = false);
