namespace Engine;

/// <summary>
/// Triangles to draw in 3D: corners with a position, normal, texture coordinates and colour, optionally a second set
/// of coordinates for a light map and up to four bones each. Meshes are made by a generator or read from a ".mesh"
/// file; change the arrays in place and call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh : Asset
{
    private SubMesh[] _parts = [];
    private (Vector3 Center, float Radius)[] _partBounds = [];
    private (Vector3 Center, Vector3 Extent)[]? _boneBounds;

    public Mesh(int vertexCount, int[] indices)
    {
        Positions = new Vector3[vertexCount];
        Normals = new Vector3[vertexCount];
        Uvs = new Vector2[vertexCount];
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Multiplied into the material's colour; white when absent.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Where each corner lies in the light map.</summary>
    public Vector2[]? LightMapUvs { get; set; }

    /// <summary>For a skinned mesh, the bones that move each corner.</summary>
    public BoneWeight[]? Weights { get; set; }

    /// <summary>For a skinned mesh, the inverse of each bone's world matrix in the pose that the mesh was made in.</summary>
    public Matrix4x4[]? BindPoses { get; set; }

    /// <summary>For a skinned mesh, where each bone is found below the figure's root, as "Hip/Thigh".</summary>
    public string[]? BonePaths { get; set; }

    /// <summary>Three per triangle, counter-clockwise seen from the front.</summary>
    public int[] Indices { get; }

    /// <summary>
    /// Ranges of <see cref="Indices"/>, each drawn with its own material; one range over all by default. A mesh that
    /// stands over a wide place, as a course's props do, is cut into parts by place, so that a camera leaves out those
    /// it cannot see (<see cref="PartBounds"/>); parts that follow one another and draw alike are still one draw.
    /// </summary>
    public IReadOnlyList<SubMesh> Parts
    {
        get => _parts.Length > 0 ? _parts : [new SubMesh(0, Indices.Length)];
        set
        {
            _parts = [.. value];
            _partBounds = [];
        }
    }

    public int VertexCount => Positions.Length;

    /// <summary>A sphere round every corner, in the mesh's own space.</summary>
    public (Vector3 Center, float Radius) Bounds { get; private set; }

    /// <summary>
    /// For each of the <see cref="Parts"/>, a sphere round the corners that its triangles use, in the mesh's own space.
    /// </summary>
    public ReadOnlySpan<(Vector3 Center, float Radius)> PartBounds
    {
        get
        {
            if (_partBounds.Length != Parts.Count)
                _partBounds = [.. Parts.Select(part => Sphere(Indices.AsSpan(part.Start, part.Count)))];

            return _partBounds;
        }
    }

    /// <summary>
    /// For a skinned mesh, a box for each of its <see cref="BindPoses"/> round the corners that the bone moves at all,
    /// upright in the mesh's own space, by its middle and half its size each way; a size below 0 for a bone that moves
    /// none.
    /// </summary>
    public ReadOnlySpan<(Vector3 Center, Vector3 Extent)> BoneBounds
    {
        get
        {
            int count = BindPoses?.Length ?? 0;
            if (_boneBounds?.Length != count)
                _boneBounds = MakeBoneBounds(count);

            return _boneBounds;
        }
    }

    /// <summary>Grows with every change, so that a renderer knows to copy the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's copy, disposed with the mesh.</summary>
    public IDisposable? Resident { get; set; }

    /// <summary>Reports that the arrays have changed.</summary>
    public void MarkChanged()
    {
        Version++;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));

        var center = Positions.Length == 0 ? Vector3.Zero : (min + max) / 2;
        float radius = 0;
        foreach (var position in Positions)
            radius = MathF.Max(radius, Vector3.Distance(center, position));

        Bounds = (center, radius);
        _partBounds = [];
        _boneBounds = null;
    }

    protected override void OnLoad() => MarkChanged();

    // The middle of the box round the corners, and the farthest of them from it.
    private (Vector3 Center, float Radius) Sphere(ReadOnlySpan<int> corners)
    {
        if (corners.IsEmpty)
            return (Vector3.Zero, 0);

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (int corner in corners)
            (min, max) = (Vector3.Min(min, Positions[corner]), Vector3.Max(max, Positions[corner]));

        var center = (min + max) / 2;
        float radius = 0;
        foreach (int corner in corners)
            radius = MathF.Max(radius, Vector3.DistanceSquared(center, Positions[corner]));

        return (center, MathF.Sqrt(radius));
    }

    private (Vector3 Center, Vector3 Extent)[] MakeBoneBounds(int count)
    {
        var bounds = new (Vector3 Center, Vector3 Extent)[count];
        Array.Fill(bounds, (Vector3.Zero, new Vector3(-1)));
        if (Weights is not { } weights || weights.Length < Positions.Length)
            return bounds;

        var (min, max) = (new Vector3[count], new Vector3[count]);
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        Span<int> bones = stackalloc int[4];
        for (int corner = 0; corner < Positions.Length; corner++)
        {
            foreach (int bone in bones[..MovedBy(weights[corner], count, bones)])
                (min[bone], max[bone]) = (Vector3.Min(min[bone], Positions[corner]), Vector3.Max(max[bone], Positions[corner]));
        }

        for (int bone = 0; bone < count; bone++)
        {
            if (min[bone].X <= max[bone].X)
                bounds[bone] = ((min[bone] + max[bone]) / 2, (max[bone] - min[bone]) / 2);
        }

        return bounds;
    }

    // The bones, of the first count, that move a corner at all.
    private static int MovedBy(BoneWeight weight, int count, Span<int> bones)
    {
        int moved = 0;
        ReadOnlySpan<(int Bone, float Amount)> all =
            [(weight.Bone0, weight.Weights.X), (weight.Bone1, weight.Weights.Y), (weight.Bone2, weight.Weights.Z), (weight.Bone3, weight.Weights.W)];
        foreach (var (bone, amount) in all)
        {
            if (amount != 0 && bone >= 0 && bone < count)
                bones[moved++] = bone;
        }

        return moved;
    }

    protected override void OnDestroy()
    {
        Resident?.Dispose();
        Resident = null;
    }
}
