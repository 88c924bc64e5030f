namespace Engine;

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
