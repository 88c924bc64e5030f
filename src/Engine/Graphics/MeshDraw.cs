namespace Engine;

/// <summary>A part of a mesh to draw: with its world matrix, or with its bones' matrices for a skinned mesh.</summary>
/// <param name="Distance">The squared distance from the camera to the middle of the mesh's bounds.</param>
/// <param name="Reach">How near the mesh's bounds come to the camera, and how far they reach.</param>
/// <param name="Center">The middle of a sphere of that size round what the draw shows, in the world.</param>
public readonly record struct MeshDraw(
    Mesh Mesh, SubMesh Part, Material Material, Matrix4x4 World, Matrix4x4[]? Bones, float Distance, Reach Reach,
    Vector3 Center);
