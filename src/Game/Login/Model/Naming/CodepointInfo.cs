namespace Game.Project.Player;

/// <summary>An inclusive range of UTF-16 code units, and how wide each of them counts in a name.</summary>
public sealed record CodepointInfo(int Begin, int End, int Width);
