namespace Engine;

/// <summary>One part of a mesh, to be put into a combined mesh.</summary>
public readonly record struct CombineInstance(Mesh Mesh, int SubMeshIndex);
