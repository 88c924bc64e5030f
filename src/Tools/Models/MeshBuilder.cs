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

    /// <summary>The bone that the shapes added from now on follow.</summary>
    public int Bone { get; set; }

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
    public void Box(Vector3 center, Vector3 size, string colour, float taper = 1, string? top = null)
    {
        var h = size / 2;
        var t = new Vector3(h.X * taper, h.Y, h.Z * taper);
        Vector3 P(float x, float y, float z, bool upper) => center + (upper ? new Vector3(x * t.X, y * t.Y, z * t.Z) : new Vector3(x * h.X, y * h.Y, z * h.Z));
        var (lbf, rbf, rbb, lbb) = (P(-1, -1, 1, false), P(1, -1, 1, false), P(1, -1, -1, false), P(-1, -1, -1, false));
        var (ltf, rtf, rtb, ltb) = (P(-1, 1, 1, true), P(1, 1, 1, true), P(1, 1, -1, true), P(-1, 1, -1, true));
        Quad(lbf, rbf, rtf, ltf, colour);
        Quad(rbb, lbb, ltb, rtb, colour);
        Quad(rbf, rbb, rtb, rtf, colour);
        Quad(lbb, lbf, ltf, ltb, colour);
        Quad(ltf, rtf, rtb, ltb, top ?? colour);
        Quad(lbb, rbb, rbf, lbf, colour);
    }

    /// <summary>A box between two points, <paramref name="width"/> and <paramref name="depth"/> across.</summary>
    public void Beam(Vector3 from, Vector3 to, float width, float depth, string colour)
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
        Box(Vector3.Zero, new Vector3(width, depth, length), colour);
        Placement = saved;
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
        if (bonePaths != null)
        {
            mesh.Weights = [.. _bones.Select(BoneWeight.Rigid)];
            mesh.BonePaths = [.. bonePaths];
            mesh.BindPoses = [.. bindPoses!];
        }

        mesh.CompleteLoad();
        return mesh;
    }

    private Vector2 Swatch(string colour) => palette.Uv(colour);

    private void Face(ReadOnlySpan<Vector3> corners, Vector2 swatch, ReadOnlySpan<Vector2> uvs)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], Placement);

        var normal = Vector3.Cross(placed[1] - placed[0], placed[2] - placed[0]);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        int first = _positions.Count;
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
