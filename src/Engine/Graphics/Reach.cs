namespace Engine;

/// <summary>A sphere round what a draw shows, seen from the camera.</summary>
/// <param name="Nearest">From the camera to the nearest point of the sphere; 0 when the camera is inside it.</param>
public readonly record struct Reach(float Nearest, float Radius);
