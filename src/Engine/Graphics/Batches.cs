namespace Engine;

/// <summary>
/// Small meshes that move as one and are drawn alike, several times in a view (the riders' whips, the running
/// horses' shadows), sent as one draw: their corners carried into the world here, into a mesh kept for the purpose.
/// Each draw costs a software driver's calling thread about what a hundred triangles do. Opaque ones need no order
/// among themselves; blended ones are gathered in their order from far to near, and only where what a later one passes
/// over on its way to the first does not meet it in the picture, so that every pixel is blended in the same order.
/// </summary>
internal sealed class Batches
{
    /// <summary>The most corners that a mesh may have to be drawn with others.</summary>
    public const int MostCorners = 256;

    private readonly Dictionary<(int[] Indices, SubMesh Part, int Count), (Mesh Mesh, Mesh Source)> _kept = [];
    private readonly List<(int[] Indices, SubMesh Part, int Count)> _gone = [];
    private readonly List<int> _group = [];
    private bool[] _taken = new bool[64];
    private Area[] _shown = new Area[64];

    /// <summary>Replaces the opaque draws of each such shape and look, two or more, by one draw of them all.</summary>
    public void Gather(List<MeshDraw> draws) => Gather(draws, blended: false, default);

    /// <summary>
    /// Replaces blended draws of each such shape and look by one draw of them all, in the place of the first and in
    /// their order, where that leaves the picture as it was; <paramref name="draws"/> are in drawing order.
    /// </summary>
    public void GatherBlended(List<MeshDraw> draws, Matrix4x4 viewProjection) =>
        Gather(draws, blended: true, viewProjection);

    private void Gather(List<MeshDraw> draws, bool blended, Matrix4x4 viewProjection)
    {
        if (_taken.Length < draws.Count)
            (_taken, _shown) = (new bool[draws.Count * 2], new Area[draws.Count * 2]);

        var taken = _taken.AsSpan(0, draws.Count);
        taken.Clear();
        if (blended)
        {
            for (int i = 0; i < draws.Count; i++)
                _shown[i] = Shown(draws[i], viewProjection);
        }

        int kept = 0;
        for (int i = 0; i < draws.Count; i++)
        {
            if (taken[i])
                continue;

            var draw = draws[i];
            _group.Clear();
            _group.Add(i);
            for (int j = i + 1; Batchable(draw, blended) && j < draws.Count; j++)
            {
                var other = draws[j];
                if (!taken[j] && Alike(draw, other) && Batchable(other, blended) && (!blended || PassesClear(j, i)))
                {
                    _group.Add(j);
                    taken[j] = true;
                }
            }

            draws[kept++] = _group.Count == 1 ? draw : Batch(draws);
        }

        draws.RemoveRange(kept, draws.Count - kept);
    }

    // A blended pass pressed flat onto the ground, as a whip's shadow, keeps its draw: carried into the world here, its
    // corners round otherwise than the driver's, which moves the hard edges of so thin a shadow by a pixel here and
    // there, where soft ones, as a running horse's shadow, move by a level in 255 at most.
    private static bool Batchable(in MeshDraw draw, bool blended) =>
        draw.Bones == null && draw.Material.IsTransparent == blended && draw.Mesh.Weights == null
        && draw.Mesh.VertexCount <= MostCorners && !(blended && draw.World is { M12: 0, M22: 0, M32: 0 });

    // The same triangles of meshes whose corners carry the same things: one mesh in several places, or the copies
    // that flip books keep of one.
    private static bool Alike(in MeshDraw draw, in MeshDraw other) =>
        other.Part == draw.Part && other.Mesh.Indices == draw.Mesh.Indices
        && other.Mesh.VertexCount == draw.Mesh.VertexCount && (other.Mesh.Colors == null) == (draw.Mesh.Colors == null)
        && (other.Mesh.LightMapUvs == null) == (draw.Mesh.LightMapUvs == null)
        && other.Material.DrawsLike(draw.Material);

    // Drawn with the first of its group, a blended draw goes before those between, not taken into a group before.
    private bool PassesClear(int later, int first)
    {
        for (int k = first + 1; k < later; k++)
        {
            if (!_taken[k] && _shown[k].Meets(_shown[later]))
                return false;
        }

        return true;
    }

    // Where in the picture, in the view's own units from -1 to 1, what a draw shows may fall: the box round its corners,
    // or for a large mesh round those of the cube round its sphere; anywhere where one lies behind the eye.
    private static Area Shown(in MeshDraw draw, Matrix4x4 viewProjection)
    {
        var area = Area.Nowhere;
        if (draw.Bones == null && draw.Mesh.VertexCount <= MostCorners)
        {
            var toPicture = draw.World * viewProjection;
            foreach (var corner in draw.Mesh.Positions)
                area = area.Add(Vector4.Transform(new Vector4(corner, 1), toPicture));

            return area;
        }

        float r = draw.Reach.Radius;
        for (int corner = 0; corner < 8; corner++)
        {
            var at = draw.Center
                + new Vector3((corner & 1) == 0 ? -r : r, (corner & 2) == 0 ? -r : r, (corner & 4) == 0 ? -r : r);
            area = area.Add(Vector4.Transform(new Vector4(at, 1), viewProjection));
        }

        return area;
    }

    /// <summary>A part of the picture, edges included.</summary>
    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public static readonly Area Nowhere = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        private static readonly Area Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

        /// <summary>This and a point of the view's clip space.</summary>
        public Area Add(Vector4 seen) => seen.W <= 1e-4f ? Everywhere : new(
            MathF.Min(Left, seen.X / seen.W), MathF.Min(Bottom, seen.Y / seen.W),
            MathF.Max(Right, seen.X / seen.W), MathF.Max(Top, seen.Y / seen.W));

        public bool Meets(Area other) =>
            Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;
    }

    private MeshDraw Batch(List<MeshDraw> draws)
    {
        var first = draws[_group[0]];
        var mesh = Kept(first.Mesh, first.Part, _group.Count);
        int corners = first.Mesh.VertexCount;
        float distance = float.MaxValue, nearest = float.MaxValue, radius = 0;
        for (int k = 0; k < _group.Count; k++)
        {
            var draw = draws[_group[k]];
            var (source, world) = (draw.Mesh, draw.World);
            if (!Matrix4x4.Invert(world, out var inverse))
                inverse = Matrix4x4.Identity;
            var normals = Matrix4x4.Transpose(inverse);
            int at = k * corners;
            for (int i = 0; i < corners; i++)
            {
                mesh.Positions[at + i] = Vector3.Transform(source.Positions[i], world);
                var normal = Vector3.TransformNormal(source.Normals[i], normals);
                mesh.Normals[at + i] = normal == Vector3.Zero ? normal : Vector3.Normalize(normal);
            }

            source.Uvs.CopyTo(mesh.Uvs, at);
            source.Colors?.CopyTo(mesh.Colors!, at);
            source.LightMapUvs?.CopyTo(mesh.LightMapUvs!, at);
            (distance, nearest, radius) = (MathF.Min(distance, draw.Distance), MathF.Min(nearest, draw.Reach.Nearest), MathF.Max(radius, draw.Reach.Radius));
        }

        mesh.MarkChanged();
        return new MeshDraw(mesh, new SubMesh(0, mesh.Indices.Length), first.Material, Matrix4x4.Identity, null, distance,
            new Reach(nearest, radius), first.Center);
    }

    // A mesh for so many copies of a shape: its triangles set once, its corners each time. One whose shape has changed
    // in place since (its triangles, how many corners it has and what they carry) is made again; those whose source is
    // gone go with it.
    private Mesh Kept(Mesh source, SubMesh part, int count)
    {
        var wanted = (source.Indices, part, count);
        if (_kept.TryGetValue(wanted, out var kept) && !kept.Source.IsDestroyed && Fits(kept.Mesh, source, part, count))
            return kept.Mesh;

        foreach (var (key, batch) in _kept)
        {
            if (batch.Source.IsDestroyed || key == wanted)
            {
                _gone.Add(key);
                batch.Mesh.Destroy();
            }
        }

        foreach (var key in _gone)
            _kept.Remove(key);
        _gone.Clear();

        int corners = source.VertexCount;
        var indices = new int[part.Count * count];
        for (int k = 0; k < count; k++)
        {
            for (int i = 0; i < part.Count; i++)
                indices[(k * part.Count) + i] = source.Indices[part.Start + i] + (k * corners);
        }

        var mesh = new Mesh(corners * count, indices) { Name = $"{source.Name} x{count}" };
        if (source.Colors != null)
            mesh.Colors = new Color[corners * count];
        if (source.LightMapUvs != null)
            mesh.LightMapUvs = new Vector2[corners * count];
        _kept[wanted] = (mesh, source);
        return mesh;
    }

    private static bool Fits(Mesh kept, Mesh source, SubMesh part, int count) =>
        kept.VertexCount == source.VertexCount * count && (kept.Colors == null) == (source.Colors == null)
        && (kept.LightMapUvs == null) == (source.LightMapUvs == null)
        && kept.Indices.AsSpan(0, part.Count).SequenceEqual(source.Indices.AsSpan(part.Start, part.Count));
}
