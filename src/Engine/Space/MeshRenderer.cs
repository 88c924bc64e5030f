namespace Engine;

/// <summary>Draws a mesh where its node is, for every <see cref="PerspectiveCamera"/> that sees the node's layer.</summary>
public class MeshRenderer : Component
{
    [Bind]
    public Mesh? Mesh { get; set; }

    /// <summary>One per part of the mesh; the last serves the parts beyond the list.</summary>
    [Bind]
    public List<Material> Materials { get; set; } = [new Material()];

    /// <summary>The first material: for meshes of one part.</summary>
    [Transient]
    public Material Material
    {
        get => Materials.Count > 0 ? Materials[0] : new Material();
        set
        {
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>The material that draws a part of the mesh.</summary>
    public Material MaterialOf(int part) => Materials.Count == 0 ? Material : Materials[Math.Min(part, Materials.Count - 1)];

    /// <summary>The bones' matrices of this frame, or none for a mesh that moves as one.</summary>
    internal virtual Matrix4x4[]? PoseBones() => null;

    /// <summary>A sphere in the world round all that it draws.</summary>
    internal virtual (Vector3 Center, float Radius) WorldBounds()
    {
        var (center, radius) = Mesh!.Bounds;
        var scale = Node.WorldScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (Node.ToWorld(center), radius * largest);
    }

    protected override void OnEnable() => Space.Renderers.Add(this);

    protected override void OnDisable() => Space.Renderers.Remove(this);
}
