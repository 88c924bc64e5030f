namespace Engine;

/// <summary>A finger on the screen, in screen pixels. The left mouse button is touch 0.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
