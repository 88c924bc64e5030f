namespace Engine;

/// <summary>A directional light as a view sees it: the way it shines and its strength in each colour.</summary>
public readonly record struct LightRay(Vector3 Direction, Vector3 Color, bool Shines);
