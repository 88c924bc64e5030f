namespace Engine;

/// <summary>Puts parts of several meshes into one, each part staying a part of its own.</summary>
public static class MeshCombine
{
    /// <summary>
    /// A mesh that holds every entry as a part, in order. The entries' corners are taken as they are, with no transform;
    /// each source mesh's corners and bind poses come in once, however many of its parts are taken, and its bone numbers
    /// count on from the bones of the meshes before it, so the combined bones are the sources' bones one after another.
    /// </summary>
    public static Mesh Combine(string name, IReadOnlyList<CombineInstance> entries)
    {
        var sources = entries.Select(entry => entry.Mesh).Distinct().ToList();
        int vertices = sources.Sum(mesh => mesh.VertexCount);
        var indices = new int[entries.Sum(entry => entry.Mesh.Parts[entry.SubMeshIndex].Count)];
        var combined = new Mesh(vertices, indices) { Name = name };
        bool skinned = sources.Exists(mesh => mesh.BindPoses is { Length: > 0 });
        if (sources.Exists(mesh => mesh.Colors != null))
            combined.Colors = new Color[vertices];
        if (skinned)
            combined.Weights = new BoneWeight[vertices];

        var firstVertex = new Dictionary<Mesh, int>();
        var binds = new List<Matrix4x4>();
        int at = 0;
        foreach (var mesh in sources)
        {
            firstVertex[mesh] = at;
            mesh.Positions.CopyTo(combined.Positions, at);
            mesh.Normals.CopyTo(combined.Normals, at);
            mesh.Uvs.CopyTo(combined.Uvs, at);
            for (int i = 0; i < mesh.VertexCount && combined.Colors != null; i++)
                combined.Colors[at + i] = mesh.Colors?[i] ?? Color.White;

            int boneBase = binds.Count;
            for (int i = 0; i < mesh.VertexCount && combined.Weights != null; i++)
            {
                var w = mesh.Weights?[i] ?? BoneWeight.Rigid(0);
                combined.Weights[at + i] = w with
                {
                    Bone0 = w.Bone0 + boneBase,
                    Bone1 = w.Bone1 + boneBase,
                    Bone2 = w.Bone2 + boneBase,
                    Bone3 = w.Bone3 + boneBase,
                };
            }

            binds.AddRange(mesh.BindPoses ?? []);
            at += mesh.VertexCount;
        }

        var parts = new List<SubMesh>();
        int start = 0;
        foreach (var (mesh, sub) in entries)
        {
            var part = mesh.Parts[sub];
            int offset = firstVertex[mesh];
            for (int i = 0; i < part.Count; i++)
                indices[start + i] = mesh.Indices[part.Start + i] + offset;

            parts.Add(new SubMesh(start, part.Count));
            start += part.Count;
        }

        combined.Parts = parts;
        if (skinned)
            combined.BindPoses = [.. binds];
        combined.MarkChanged();
        return combined;
    }

    /// <summary>
    /// Leaves out of the mesh the bones that stand for no node (null in <paramref name="bones"/>, which pairs one to one
    /// with the bind poses): the corners that one carried follow the bone that <paramref name="follow"/> names for it,
    /// with that bone's bind pose, and the bones after it count down. <paramref name="follow"/> names, for every bone,
    /// a bone that stands for a node, itself for one that does.
    /// </summary>
    public static void DropBones<T>(Mesh mesh, List<T?> bones, IReadOnlyList<int> follow) where T : class
    {
        if (mesh.BindPoses is not { } binds || binds.Length != bones.Count || !bones.Contains(null))
            return;

        var kept = new List<int>();
        var to = new int[bones.Count];
        for (int bone = 0; bone < bones.Count; bone++)
        {
            if (bones[bone] is null)
                continue;
            to[bone] = kept.Count;
            kept.Add(bone);
        }

        for (int bone = 0; bone < bones.Count; bone++)
        {
            if (bones[bone] is null)
                to[bone] = bones[follow[bone]] is null ? 0 : to[follow[bone]];
        }

        Renumber(mesh, bones, kept, to);
    }

    /// <summary>
    /// Makes the bones that stand for one node with the same bind pose one bone of the mesh, as when the parts of a
    /// figure each name the skeleton's bones: every corner follows the same matrix as before, and a view poses, weighs
    /// and sends each bone once. Bones that do not pair one to one with the bind poses are left as they are.
    /// </summary>
    public static void ShareBones<T>(Mesh mesh, List<T> bones) where T : class
    {
        if (mesh.BindPoses is not { } binds || binds.Length != bones.Count || mesh.Weights == null)
            return;

        var kept = new List<int>();
        var to = new int[bones.Count];
        for (int bone = 0; bone < bones.Count; bone++)
        {
            int same = bones[bone] is null ? -1
                : kept.FindIndex(k => ReferenceEquals(bones[k], bones[bone]) && binds[k] == binds[bone]);
            to[bone] = same >= 0 ? same : kept.Count;
            if (same < 0)
                kept.Add(bone);
        }

        if (kept.Count < bones.Count)
            Renumber(mesh, bones, kept, to);
    }

    // Keeps the bones numbered in kept, in order, with their bind poses, and moves each corner's weights from bone i
    // to bone to[i] of the kept ones.
    private static void Renumber<T>(Mesh mesh, List<T> bones, List<int> kept, int[] to)
    {
        if (mesh.Weights is { } weights)
        {
            for (int i = 0; i < weights.Length; i++)
            {
                var w = weights[i];
                weights[i] = w with { Bone0 = To(w.Bone0), Bone1 = To(w.Bone1), Bone2 = To(w.Bone2), Bone3 = To(w.Bone3) };
            }
        }

        var binds = mesh.BindPoses!;
        mesh.BindPoses = [.. kept.Select(bone => binds[bone])];
        var left = kept.Select(bone => bones[bone]).ToList();
        bones.Clear();
        bones.AddRange(left);
        mesh.MarkChanged();

        int To(int bone) => bone >= 0 && bone < to.Length ? to[bone] : bone;
    }
}
