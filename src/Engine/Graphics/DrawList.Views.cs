namespace Engine;

public sealed partial class DrawList
{
    private readonly List<SpaceView> _views = [];
    private int _viewCount;

    /// <summary>The 3D views of this frame, in drawing order; all are drawn before the quads.</summary>
    public ReadOnlySpan<SpaceView> Views => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_views)[.._viewCount];

    /// <summary>Adds what a camera sees: the meshes whose bounds meet its view, opaque ones first.</summary>
    public void AddView(PerspectiveCamera camera)
    {
        if (_viewCount == _views.Count)
            _views.Add(new SpaceView());

        _views[_viewCount++].Fill(camera);
    }

    private void ResetViews() => _viewCount = 0;
}

/// <summary>One camera's picture of the world in 3D: its matrices, light, fog and the meshes to draw.</summary>
public sealed class SpaceView
{
    public const int MaxLights = 3;

    /// <summary>The most triangles out of view that are sent between two parts in view to spare a draw.</summary>
    public const int BridgedTriangles = 150;

    private readonly List<MeshDraw> _draws = [];
    private readonly LightRay[] _lights = new LightRay[MaxLights];
    private readonly Comparison<MeshDraw> _order = Order;
    private readonly Batches _batches = new();
    private readonly FigureBatches _figures = new();
    private bool[] _seen = new bool[8];

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Color? Background { get; private set; }

    public Color Ambient { get; private set; }

    /// <summary>Where linear fog begins and is complete, in distance from the camera; null without fog.</summary>
    public (float Start, float End, Color Color)? Fog { get; private set; }

    public Texture? LightMap { get; private set; }

    public ReadOnlySpan<LightRay> Lights => _lights.AsSpan(0, LightCount);

    public int LightCount { get; private set; }

    /// <summary>
    /// Opaque draws by queue and from near to far, so that the depth test turns away what they hide before it is
    /// shaded, then blended ones from far to near.
    /// </summary>
    public ReadOnlySpan<MeshDraw> Draws => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_draws);

    internal void Fill(PerspectiveCamera camera)
    {
        View = camera.View;
        Projection = camera.Projection;
        Background = camera.Background;
        var eye = camera.Node.WorldPosition;
        var atmosphere = Atmosphere.Current;
        Ambient = atmosphere.AmbientLight;
        LightMap = atmosphere.LightMap;
        Fog = atmosphere.IsFoggy ? LinearFog(atmosphere) : null;
        CollectLights(camera.CullingMask);
        _draws.Clear();
        var frustum = Frustum.Of(View * Projection);
        foreach (var renderer in Space.Renderers)
        {
            if (renderer.Mesh is not { } mesh || mesh.VertexCount == 0 || !Layers.Contains(camera.CullingMask, renderer.Node.Layer))
                continue;

            var (center, radius) = renderer.WorldBounds();
            if (!frustum.Meets(center, radius))
                continue;

            var bones = renderer.PoseBones();
            if (bones is { Length: 0 } || (renderer is SkinnedMeshRenderer figure && !figure.IsSeen(frustum, bones)))
                continue;

            var world = bones is null ? renderer.Node.WorldMatrix : Matrix4x4.Identity;
            float distance = Vector3.DistanceSquared(eye, center);
            var reach = new Reach(MathF.Max(0, MathF.Sqrt(distance) - radius), radius);
            var parts = mesh.Parts;

            // The parts of a mesh that moves as one are left out where the camera cannot see them; a skinned mesh's
            // parts go where its bones take them.
            var seen = SeenParts(renderer, mesh, bones is null ? frustum : null);
            Bridge(seen, renderer, parts);
            for (int part = 0; part < parts.Count; part++)
            {
                if (!seen[part])
                    continue;

                // Parts that follow one another and look alike are drawn as one, as a figure's body and face are.
                var range = parts[part];
                var material = renderer.MaterialOf(part);
                while (part + 1 < parts.Count && seen[part + 1] && parts[part + 1].Start == range.Start + range.Count
                    && renderer.MaterialOf(part + 1).DrawsLike(material))
                    range = new SubMesh(range.Start, range.Count + parts[++part].Count);

                _draws.Add(new MeshDraw(mesh, range, material, world, bones, distance, reach, center));
            }

            // Materials beyond the parts draw the last part once more each, as further passes.
            var materials = renderer.Materials;
            for (int pass = parts.Count; pass < materials.Count; pass++)
            {
                var material = materials[pass];
                if (material.Shader?.Name != Shader.FlatMeshShadow.Name)
                {
                    _draws.Add(new MeshDraw(mesh, parts[^1], material, world, bones, distance, reach, center));
                }
                else if (bones is null)
                {
                    // Ordered where the mesh stands, as its other passes are, and shown where its shadow lies.
                    var flatten = Flattening(material);
                    _draws.Add(new MeshDraw(
                        mesh, parts[^1], material.ShadowLook(), renderer.Node.WorldMatrix * flatten, null, distance,
                        reach, Vector3.Transform(center, flatten)));
                }
            }
        }

        _batches.Gather(_draws);
        _figures.Gather(_draws);
        _draws.Sort(_order);
        _batches.GatherBlended(_draws, View * Projection);
    }

    private Span<bool> SeenParts(MeshRenderer renderer, Mesh mesh, Frustum? frustum)
    {
        int count = mesh.Parts.Count;
        if (_seen.Length < count)
            _seen = new bool[count];

        var seen = _seen.AsSpan(0, count);
        if (frustum is not { } view || count == 1)
        {
            seen.Fill(true);
            return seen;
        }

        var scale = renderer.Node.WorldScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var world = renderer.Node.WorldMatrix;
        var bounds = mesh.PartBounds;
        for (int part = 0; part < count; part++)
            seen[part] = view.Meets(Vector3.Transform(bounds[part].Center, world), bounds[part].Radius * largest);

        return seen;
    }

    // A few triangles that the camera cannot see, between parts that it sees and that draw alike, cost the driver's
    // calling thread less than a draw more (their corners are shaded and the triangles clipped away, where a draw
    // after another costs about what a hundred triangles in view do): the parts are sent as one, through those between.
    private static void Bridge(Span<bool> seen, MeshRenderer renderer, IReadOnlyList<SubMesh> parts)
    {
        for (int part = 1; part < parts.Count; part++)
        {
            if (seen[part] || !seen[part - 1])
                continue;

            var material = renderer.MaterialOf(part - 1);
            int end = part, indices = 0;
            bool alike = true;
            for (; end < parts.Count && !seen[end] && alike; end++)
            {
                indices += parts[end].Count;
                alike = FollowsAlike(renderer, parts, end, material);
            }

            if (alike && end < parts.Count && indices <= 3 * BridgedTriangles
                && FollowsAlike(renderer, parts, end, material))
            {
                seen[part..end].Fill(true);
            }

            part = end;
        }
    }

    // Whether a part begins where the one before it ends, and draws as the material does.
    private static bool FollowsAlike(MeshRenderer renderer, IReadOnlyList<SubMesh> parts, int part, Material material) =>
        parts[part].Start == parts[part - 1].Start + parts[part - 1].Count
        && renderer.MaterialOf(part).DrawsLike(material);

    // Every corner pressed onto the ground, the world's plane y = 0, a little above it so that the ground does not
    // hide it, and moved across it by the material's offsets.
    private static Matrix4x4 Flattening(Material material) => Matrix4x4.CreateScale(1, 0, 1)
        * Matrix4x4.CreateTranslation(material.GetFloat("_ShadowPosX"), 0.02f, material.GetFloat("_ShadowPosZ"));

    private static (float, float, Color) LinearFog(Atmosphere atmosphere) => atmosphere.FogMode switch
    {
        FogMode.Linear => (atmosphere.FogRange.Start, atmosphere.FogRange.End, atmosphere.FogColor),

        // As thick at the same distances as the curves are, near enough: a tenth at the start, nine tenths at the end.
        FogMode.Exponential => (0.105f / atmosphere.FogDensity, 2.3f / atmosphere.FogDensity, atmosphere.FogColor),
        _ => (0.32f / atmosphere.FogDensity, 1.52f / atmosphere.FogDensity, atmosphere.FogColor),
    };

    private static int Order(MeshDraw a, MeshDraw b)
    {
        int byQueue = a.Material.Queue.CompareTo(b.Material.Queue);
        if (byQueue != 0)
            return byQueue;

        if (a.Material.IsTransparent)
            return b.Distance.CompareTo(a.Distance);

        // Of the things round the eye, such as the ground and the track on it, the smaller is the nearer in the picture.
        int byNearest = a.Reach.Nearest.CompareTo(b.Reach.Nearest);
        return byNearest != 0 ? byNearest : a.Reach.Radius.CompareTo(b.Reach.Radius);
    }

    private void CollectLights(int mask)
    {
        LightCount = 0;
        foreach (var light in Space.Lights)
        {
            if (LightCount == MaxLights || !Layers.Contains(mask, light.Node.Layer))
                continue;

            var color = light.Color;
            _lights[LightCount++] = new LightRay(
                Vector3.Normalize(light.Node.Forward),
                new Vector3(color.R, color.G, color.B) * light.Intensity,
                light.Shines);
        }
    }
}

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

/// <summary>A part of a mesh to draw: with its world matrix, or with its bones' matrices for a skinned mesh.</summary>
/// <param name="Distance">The squared distance from the camera to the middle of the mesh's bounds.</param>
/// <param name="Reach">How near the mesh's bounds come to the camera, and how far they reach.</param>
/// <param name="Center">The middle of a sphere of that size round what the draw shows, in the world.</param>
public readonly record struct MeshDraw(
    Mesh Mesh, SubMesh Part, Material Material, Matrix4x4 World, Matrix4x4[]? Bones, float Distance, Reach Reach,
    Vector3 Center);

/// <summary>A sphere round what a draw shows, seen from the camera.</summary>
/// <param name="Nearest">From the camera to the nearest point of the sphere; 0 when the camera is inside it.</param>
public readonly record struct Reach(float Nearest, float Radius);

/// <summary>A directional light as a view sees it: the way it shines and its strength in each colour.</summary>
public readonly record struct LightRay(Vector3 Direction, Vector3 Color, bool Shines);

/// <summary>The six planes that bound what a camera sees.</summary>
internal readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far) =>
        (_left, _right, _bottom, _top, _near, _far) = (left, right, bottom, top, near, far);

    public static Frustum Of(Matrix4x4 m) => new(
        Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
        Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
        Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
        Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
        Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43)),
        Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43)));

    /// <summary>Whether a sphere lies at least partly inside.</summary>
    public bool Meets(Vector3 center, float radius) =>
        Reaches(_left, center, radius) && Reaches(_right, center, radius) && Reaches(_bottom, center, radius)
        && Reaches(_top, center, radius) && Reaches(_near, center, radius) && Reaches(_far, center, radius);

    /// <summary>Whether a box, upright in the world, lies at least partly inside.</summary>
    public bool Meets(Vector3 min, Vector3 max) =>
        Reaches(_left, min, max) && Reaches(_right, min, max) && Reaches(_bottom, min, max)
        && Reaches(_top, min, max) && Reaches(_near, min, max) && Reaches(_far, min, max);

    // The box's corner farthest along the plane's normal.
    private static bool Reaches(Plane plane, Vector3 min, Vector3 max) =>
        Plane.DotCoordinate(plane, new Vector3(
            plane.Normal.X >= 0 ? max.X : min.X, plane.Normal.Y >= 0 ? max.Y : min.Y, plane.Normal.Z >= 0 ? max.Z : min.Z)) >= 0;

    private static bool Reaches(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;
}
