namespace Engine;

/// <summary>A range of a mesh's indices that one material draws.</summary>
public readonly record struct SubMesh(int Start, int Count);
