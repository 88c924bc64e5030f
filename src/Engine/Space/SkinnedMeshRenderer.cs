namespace Engine;

/// <summary>
/// Draws a mesh whose corners follow bones: each corner moves with the nodes of <see cref="Bones"/> that its weights
/// name, as they lie now against the mesh's bind poses. A jointed figure is one such mesh, drawn in one call.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The most bones that one mesh may have.</summary>
    public const int MaxBones = 72;

    private Matrix4x4[] _pose = [];

    /// <summary>
    /// The nodes that the mesh's bone numbers stand for, in order. Left empty, they are found by the mesh's bone paths
    /// below <see cref="Root"/> when the renderer starts.
    /// </summary>
    [Bind]
    public List<Node> Bones { get; set; } = [];

    /// <summary>The node that the mesh's bone paths start from; the renderer's own when none is given.</summary>
    [Bind]
    public Node? Root { get; set; }

    /// <summary>How far beyond its bones the figure may reach, for deciding whether a camera sees it.</summary>
    [Bind]
    public float Reach { get; set; } = 1;

    /// <summary>The bones, found by the mesh's bone paths first if none were given; a bone not found is none.</summary>
    public IReadOnlyList<Node?> ResolveBones()
    {
        FindBones();
        return Bones;
    }

    // On first drawing rather than at start, since a figure made during a frame may be drawn before it starts.
    private void FindBones()
    {
        if (Bones.Count > 0 || Mesh?.BonePaths is not { } paths)
            return;

        var root = Root != null ? Root : Node;
        foreach (var path in paths)
        {
            var bone = root.Find(path);
            if (bone == null)
                Journal.Warning($"{Node.Path} has no bone '{path}'.");
            Bones.Add(bone!);
        }
    }

    internal override Matrix4x4[]? PoseBones()
    {
        FindBones();
        var binds = Mesh!.BindPoses;
        int count = Math.Min(Math.Min(Bones.Count, binds?.Length ?? 0), MaxBones);
        if (_pose.Length != count)
            _pose = new Matrix4x4[count];

        for (int i = 0; i < count; i++)
            _pose[i] = Bones[i] != null ? binds![i] * Bones[i].WorldMatrix : Matrix4x4.Identity;

        return _pose;
    }

    internal override (Vector3 Center, float Radius) WorldBounds()
    {
        FindBones();
        if (Bones.Count == 0 || Bones[0] == null)
            return base.WorldBounds();

        var center = Bones[0].WorldPosition;
        float radius = 0;
        foreach (var bone in Bones)
        {
            if (bone != null)
                radius = MathF.Max(radius, Vector3.Distance(center, bone.WorldPosition));
        }

        return (center, radius + Reach);
    }
}
