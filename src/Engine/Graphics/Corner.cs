namespace Engine;

/// <summary>A corner of a quad: its place, its texture point (0,0 is the picture's top left) and its colour.</summary>
public record struct Corner(Vector2 Position, Vector2 Uv, Color Color);
