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

    /// <summary>
    /// Whether a camera sees any of the figure in the given pose: whether its view meets the upright box round the
    /// boxes of the corners that each bone carries, carried there. A corner that several bones move lies between the
    /// places where each would carry it, so within that box too. A mesh without weights, or whose weights name none of
    /// the posed bones, is always seen.
    /// </summary>
    internal bool IsSeen(in Frustum view, ReadOnlySpan<Matrix4x4> pose)
    {
        var bounds = Mesh!.BoneBounds;
        if (Mesh.Weights == null)
            return true;

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int bone = 0; bone < bounds.Length && bone < pose.Length; bone++)
        {
            var (center, extent) = bounds[bone];
            if (extent.X < 0)
                continue;

            // A box carried by a matrix reaches, each way, as far as its half sizes along the matrix's rows do.
            var m = pose[bone];
            var at = Vector3.Transform(center, m);
            var reach = (extent.X * Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)))
                + (extent.Y * Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)))
                + (extent.Z * Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)));
            (min, max) = (Vector3.Min(min, at - reach), Vector3.Max(max, at + reach));
        }

        return min.X > max.X || view.Meets(min, max);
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
