namespace Engine;

/// <summary>
/// Jointed figures drawn alike, several in a view (the horses of a race, in one texture of all their looks), sent as
/// one draw of a mesh that holds them all, within the bones that one draw may carry: each figure's corners follow its
/// own bones, numbered after those of the figures before it. The corners stay where the bind poses put them, so the
/// mesh is made once for a group and only the bones' matrices are gathered each frame. Opaque figures need no order
/// among themselves, so the picture is the same. A draw after another costs a software driver's calling thread about
/// what a hundred triangles do.
/// </summary>
internal sealed class FigureBatches
{
    // Groups kept beyond the one in use, as figures come into view and leave it.
    private const int MostKept = 8;

    private readonly List<Kept> _kept = [];
    private readonly List<MeshDraw> _group = [];
    private bool[] _taken = new bool[64];
    private int _fills;

    /// <summary>Replaces the opaque skinned draws of each look, two or more, by as few draws as the bones allow.</summary>
    public void Gather(List<MeshDraw> draws)
    {
        _fills++;
        if (_taken.Length < draws.Count)
            _taken = new bool[draws.Count * 2];

        var taken = _taken.AsSpan(0, draws.Count);
        taken.Clear();
        int kept = 0;
        for (int i = 0; i < draws.Count; i++)
        {
            if (taken[i])
                continue;

            var draw = draws[i];
            _group.Clear();
            _group.Add(draw);
            int bones = draw.Bones?.Length ?? 0;
            for (int j = i + 1; Batchable(draw) && j < draws.Count; j++)
            {
                var other = draws[j];
                if (!taken[j] && Batchable(other) && Alike(draw, other)
                    && bones + other.Bones!.Length <= SkinnedMeshRenderer.MaxBones)
                {
                    _group.Add(other);
                    taken[j] = true;
                    bones += other.Bones.Length;
                }
            }

            draws[kept++] = _group.Count == 1 ? draw : Batch(bones);
        }

        draws.RemoveRange(kept, draws.Count - kept);
        Forget();
    }

    private static bool Batchable(in MeshDraw draw) =>
        draw.Bones is { Length: > 0 } && !draw.Material.IsTransparent && draw.Mesh.Weights is { } weights
        && weights.Length >= draw.Mesh.VertexCount;

    // One look over corners that carry the same things.
    private static bool Alike(in MeshDraw draw, in MeshDraw other) =>
        other.Material.DrawsLike(draw.Material) && (other.Mesh.Colors == null) == (draw.Mesh.Colors == null)
        && (other.Mesh.LightMapUvs == null) == (draw.Mesh.LightMapUvs == null);

    private MeshDraw Batch(int bones)
    {
        var kept = Find() ?? Make(bones);
        kept.Used = _fills;
        float distance = float.MaxValue, nearest = float.MaxValue, radius = 0;
        int at = 0;
        foreach (var draw in _group)
        {
            draw.Bones.AsSpan().CopyTo(kept.Pose.AsSpan(at));
            at += draw.Bones!.Length;
            distance = MathF.Min(distance, draw.Distance);
            (nearest, radius) = (MathF.Min(nearest, draw.Reach.Nearest), MathF.Max(radius, draw.Reach.Radius));
        }

        var first = _group[0];
        return new MeshDraw(kept.Mesh, new SubMesh(0, kept.Mesh.Indices.Length), first.Material, Matrix4x4.Identity,
            kept.Pose, distance, new Reach(nearest, radius), first.Center);
    }

    // The mesh made for these figures, as they are now.
    private Kept? Find()
    {
        foreach (var kept in _kept)
        {
            if (kept.Members.Length != _group.Count)
                continue;

            bool same = true;
            for (int k = 0; k < _group.Count && same; k++)
            {
                var (mesh, part, version, bones) = kept.Members[k];
                var draw = _group[k];
                same = ReferenceEquals(mesh, draw.Mesh) && part == draw.Part && version == mesh.Version
                    && bones == draw.Bones!.Length && !mesh.IsDestroyed;
            }

            if (same)
                return kept;
        }

        return null;
    }

    private Kept Make(int bones)
    {
        int corners = 0, indices = 0;
        foreach (var draw in _group)
            (corners, indices) = (corners + draw.Mesh.VertexCount, indices + draw.Part.Count);

        var first = _group[0].Mesh;
        var mesh = new Mesh(corners, new int[indices])
        {
            Name = $"{first.Name} x{_group.Count}",
            Weights = new BoneWeight[corners],
            Colors = first.Colors != null ? new Color[corners] : null,
            LightMapUvs = first.LightMapUvs != null ? new Vector2[corners] : null,
        };
        var (corner, index, bone) = (0, 0, 0);
        foreach (var draw in _group)
        {
            var source = draw.Mesh;
            source.Positions.CopyTo(mesh.Positions, corner);
            source.Normals.CopyTo(mesh.Normals, corner);
            source.Uvs.CopyTo(mesh.Uvs, corner);
            source.Colors?.CopyTo(mesh.Colors!, corner);
            source.LightMapUvs?.CopyTo(mesh.LightMapUvs!, corner);
            for (int i = 0; i < source.VertexCount; i++)
            {
                var w = source.Weights![i];
                mesh.Weights[corner + i] =
                    new BoneWeight(w.Bone0 + bone, w.Bone1 + bone, w.Bone2 + bone, w.Bone3 + bone, w.Weights);
            }

            for (int i = 0; i < draw.Part.Count; i++)
                mesh.Indices[index + i] = source.Indices[draw.Part.Start + i] + corner;

            (corner, index, bone) = (corner + source.VertexCount, index + draw.Part.Count, bone + draw.Bones!.Length);
        }

        mesh.MarkChanged();
        var members = _group.Select(draw => (draw.Mesh, draw.Part, draw.Mesh.Version, draw.Bones!.Length));
        var kept = new Kept(mesh, [.. members], new Matrix4x4[bones]);
        _kept.Add(kept);
        return kept;
    }

    // Lets go of the meshes of figures that are gone, and of the groups least lately drawn beyond a few.
    private void Forget()
    {
        for (int i = _kept.Count - 1; i >= 0; i--)
        {
            if (Array.Exists(_kept[i].Members, member => member.Mesh.IsDestroyed))
            {
                _kept[i].Mesh.Destroy();
                _kept.RemoveAt(i);
            }
        }

        while (_kept.Count > MostKept)
        {
            var oldest = _kept.MinBy(kept => kept.Used)!;
            oldest.Mesh.Destroy();
            _kept.Remove(oldest);
        }
    }

    private sealed class Kept(Mesh mesh, (Mesh Mesh, SubMesh Part, int Version, int Bones)[] members, Matrix4x4[] pose)
    {
        public Mesh Mesh { get; } = mesh;

        /// <summary>The figures' meshes, the parts drawn, their versions and how many bones each brought.</summary>
        public (Mesh Mesh, SubMesh Part, int Version, int Bones)[] Members { get; } = members;

        public Matrix4x4[] Pose { get; } = pose;

        /// <summary>The gathering that last drew with it.</summary>
        public int Used { get; set; }
    }
}
