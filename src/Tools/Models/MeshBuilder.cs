using System.Numerics;
using Engine;

namespace Tools.Models;

/// <summary>
/// Gathers flat-shaded, low-polygon shapes into one mesh. Colours are swatches of a <see cref="Palette"/>, which the
/// corners point into, so one texture colours the whole mesh and skinned meshes need no corner colours.
/// </summary>
internal sealed class MeshBuilder(Palette palette)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _bones = [];
    private readonly List<int> _indices = [];

    // Each flat face: its first corner, how many it has, and the piece it belongs to.
    private readonly List<(int First, int Corners, int Piece)> _faces = [];

    /// <summary>The bone that the shapes added from now on follow.</summary>
    public int Bone { get; set; }

    /// <summary>
    /// The piece of a joined mesh that the shapes added from now on belong to: each piece is a part of its own, in the
    /// order of their numbers, so that a camera can leave out the pieces it cannot see.
    /// </summary>
    public int Piece { get; set; }

    /// <summary>Turns and moves the shapes added from now on.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>A flat triangle, counter-clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, string colour) =>
        Face([a, b, c], Swatch(colour), null);

    /// <summary>A flat quad, its corners counter-clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, string colour) =>
        Face([a, b, c, d], Swatch(colour), null);

    /// <summary>A flat quad with texture coordinates of its own, for pictures that are not swatches.</summary>
    public void Quad(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs) => Face(corners, default, uvs);

    /// <summary>A box about its centre, <paramref name="taper"/> shrinking its top face.</summary>
    /// <param name="faces">The faces to make: leave out those that nothing can see, as the bottom of a post on the ground.</param>
    public void Box(Vector3 center, Vector3 size, string colour, float taper = 1, string? top = null, BoxFaces faces = BoxFaces.All)
    {
        var h = size / 2;
        var t = new Vector3(h.X * taper, h.Y, h.Z * taper);
        Vector3 P(float x, float y, float z, bool upper) => center + (upper ? new Vector3(x * t.X, y * t.Y, z * t.Z) : new Vector3(x * h.X, y * h.Y, z * h.Z));
        var (lbf, rbf, rbb, lbb) = (P(-1, -1, 1, false), P(1, -1, 1, false), P(1, -1, -1, false), P(-1, -1, -1, false));
        var (ltf, rtf, rtb, ltb) = (P(-1, 1, 1, true), P(1, 1, 1, true), P(1, 1, -1, true), P(-1, 1, -1, true));
        if (faces.HasFlag(BoxFaces.Front))
            Quad(lbf, rbf, rtf, ltf, colour);
        if (faces.HasFlag(BoxFaces.Back))
            Quad(rbb, lbb, ltb, rtb, colour);
        if (faces.HasFlag(BoxFaces.Right))
            Quad(rbf, rbb, rtb, rtf, colour);
        if (faces.HasFlag(BoxFaces.Left))
            Quad(lbb, lbf, ltf, ltb, colour);
        if (faces.HasFlag(BoxFaces.Top))
            Quad(ltf, rtf, rtb, ltb, top ?? colour);
        if (faces.HasFlag(BoxFaces.Bottom))
            Quad(lbb, rbb, rbf, lbf, colour);
    }

    /// <summary>A box between two points, <paramref name="width"/> and <paramref name="depth"/> across.</summary>
    /// <param name="rounded">
    /// Shades the beam as a rounded rail: its long faces share the corners along its edges, each turned half way
    /// between the two faces, so that the light passes from one to the next without a step.
    /// </param>
    public void Beam(Vector3 from, Vector3 to, float width, float depth, string colour, bool rounded = false)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f)
            return;

        var saved = Placement;
        // A beam lies along its own z; an upright one is turned to face x, so that its up is free.
        var axis = Vector3.Normalize(along);
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(axis.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, axis));
        var up = Vector3.Cross(axis, side);
        var frame = new Matrix4x4(side.X, side.Y, side.Z, 0, up.X, up.Y, up.Z, 0, axis.X, axis.Y, axis.Z, 0, 0, 0, 0, 1);
        Placement = frame * Matrix4x4.CreateTranslation((from + to) / 2) * saved;
        int first = _faces.Count;
        Box(Vector3.Zero, new Vector3(width, depth, length), colour);
        Placement = saved;
        if (rounded)
            RoundAlong(first, Vector3.Normalize(Vector3.TransformNormal(axis, saved)));
    }

    // The corners of the faces from the first that lie along the axis take the sum of those faces' normals where they meet.
    private void RoundAlong(int firstFace, Vector3 axis)
    {
        var sides = _faces.Skip(firstFace).Where(face => MathF.Abs(Vector3.Dot(_normals[face.First], axis)) < 0.5f).ToList();
        var sums = new Dictionary<Vector3, Vector3>();
        foreach (var (first, count, _) in sides)
        {
            for (int i = first; i < first + count; i++)
                sums[Snapped(_positions[i], 1e3f)] = sums.GetValueOrDefault(Snapped(_positions[i], 1e3f)) + _normals[first];
        }

        foreach (var (first, count, _) in sides)
        {
            for (int i = first; i < first + count; i++)
                _normals[i] = Vector3.Normalize(sums[Snapped(_positions[i], 1e3f)]);
        }
    }

    /// <summary>A cone or a frustum of <paramref name="sides"/> faces, standing on its base.</summary>
    public void Cone(Vector3 baseCenter, float radius, float height, int sides, string colour, float topRadius = 0)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var b0 = baseCenter + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var b1 = baseCenter + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var t0 = baseCenter + new Vector3(MathF.Cos(a0) * topRadius, height, MathF.Sin(a0) * topRadius);
            var t1 = baseCenter + new Vector3(MathF.Cos(a1) * topRadius, height, MathF.Sin(a1) * topRadius);
            if (topRadius <= 0)
                Triangle(b1, b0, t0, colour);
            else
                Quad(b1, b0, t0, t1, colour);
        }
    }

    public Mesh ToMesh(string name, IReadOnlyList<string>? bonePaths = null, IReadOnlyList<Matrix4x4>? bindPoses = null)
    {
        var mesh = new Mesh(_positions.Count, [.. _indices]) { Name = name };
        _positions.CopyTo(mesh.Positions);
        _normals.CopyTo(mesh.Normals);
        _uvs.CopyTo(mesh.Uvs);
        return Completed(mesh, _bones, bonePaths, bindPoses);
    }

    /// <summary>
    /// The mesh of shapes that meet face to face, as the lengths of a rail do: the faces that two shapes press
    /// together, the same corners facing each other, are inside and left out, and a corner that two faces of one
    /// flat surface share is made once. The picture is the same; the driver has fewer corners and faces to handle.
    /// </summary>
    public Mesh ToJoinedMesh(string name)
    {
        var hidden = new HashSet<int>();
        var byCorners = new Dictionary<string, int>();
        for (int face = 0; face < _faces.Count; face++)
        {
            string key = FaceKey(face);
            if (byCorners.Remove(key, out int other) && Vector3.Dot(_normals[_faces[other].First], _normals[_faces[face].First]) < -0.999f)
                hidden.UnionWith([other, face]);
            else
                byCorners[key] = face;
        }

        var shared = new Dictionary<(Vector3, Vector3, Vector2, int), int>();
        var corners = new List<int>();
        var remap = new int[_positions.Count];
        var indices = new List<int>();
        var starts = new List<(int Piece, int Start)>();
        foreach (int face in Enumerable.Range(0, _faces.Count).OrderBy(face => _faces[face].Piece))
        {
            if (hidden.Contains(face))
                continue;

            var (first, count, piece) = _faces[face];
            if (starts.Count == 0 || starts[^1].Piece != piece)
                starts.Add((piece, indices.Count));
            for (int i = first; i < first + count; i++)
            {
                var key = (Snapped(_positions[i], 1e3f), Snapped(_normals[i], 1e3f), _uvs[i], _bones[i]);
                if (!shared.TryGetValue(key, out remap[i]))
                {
                    shared[key] = remap[i] = corners.Count;
                    corners.Add(i);
                }
            }

            for (int i = 1; i + 1 < count; i++)
                indices.AddRange([remap[first], remap[first + i], remap[first + i + 1]]);
        }

        var mesh = new Mesh(corners.Count, [.. indices]) { Name = name };
        for (int i = 0; i < corners.Count; i++)
            (mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]) = (_positions[corners[i]], _normals[corners[i]], _uvs[corners[i]]);

        if (starts.Count > 1)
            mesh.Parts = [.. starts.Select((start, i) => new SubMesh(start.Start, (i + 1 < starts.Count ? starts[i + 1].Start : indices.Count) - start.Start))];

        return Completed(mesh, [.. corners.Select(corner => _bones[corner])], null, null);
    }

    private static Mesh Completed(Mesh mesh, IReadOnlyList<int> bones, IReadOnlyList<string>? bonePaths, IReadOnlyList<Matrix4x4>? bindPoses)
    {
        if (bonePaths != null)
        {
            mesh.Weights = [.. bones.Select(BoneWeight.Rigid)];
            mesh.BonePaths = [.. bonePaths];
            mesh.BindPoses = [.. bindPoses!];
        }

        mesh.CompleteLoad();
        return mesh;
    }

    // Two faces with the same corners, in whatever order, to a millimetre.
    private string FaceKey(int face)
    {
        var (first, count, _) = _faces[face];
        return string.Join(';', Enumerable.Range(first, count).Select(i => Snapped(_positions[i], 1e3f)).Order(PointOrder.Instance));
    }

    private static Vector3 Snapped(Vector3 value, float steps) =>
        new(MathF.Round(value.X * steps) / steps, MathF.Round(value.Y * steps) / steps, MathF.Round(value.Z * steps) / steps);

    private Vector2 Swatch(string colour) => palette.Uv(colour);

    private void Face(ReadOnlySpan<Vector3> corners, Vector2 swatch, ReadOnlySpan<Vector2> uvs)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], Placement);

        var normal = Vector3.Cross(placed[1] - placed[0], placed[2] - placed[0]);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        int first = _positions.Count;
        _faces.Add((first, placed.Length, Piece));
        for (int i = 0; i < placed.Length; i++)
        {
            _positions.Add(placed[i]);
            _normals.Add(normal);
            _uvs.Add(uvs.IsEmpty ? swatch : uvs[i]);
            _bones.Add(Bone);
        }

        for (int i = 1; i + 1 < placed.Length; i++)
            _indices.AddRange([first, first + i, first + i + 1]);
    }
}
