using System.Numerics;
using Engine;
using SkiaSharp;
using Tools.Art;

namespace Tools.Models;

/// <summary>
/// The sunlight baked onto the ground and the track: the sun and the sky's light, and the soft shadows of the stands,
/// the gates and the trees. The map is laid over the surfaces by their second coordinates, which are where they lie
/// on it seen from above; 0.5 grey leaves a surface as it is, so the map holds the light halved.
/// </summary>
internal sealed class CourseLight
{
    // World units a texel covers, about; and how far a shadow's edge is softened, in texels.
    private const float TexelSize = 1f;
    private const int Softness = 1;

    // What the sun still gives in a shadow, as the open sky fills it in.
    private const float SkyFill = 0.3f;

    private readonly Vector2 _origin;
    private readonly Vector2 _extent;

    /// <summary>A map over the ground that the given shapes can shade, with a margin for their shadows.</summary>
    public CourseLight(CourseSun sun, IEnumerable<Vector3> reach)
    {
        Sun = sun;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in reach)
            (min, max) = (Vector2.Min(min, new Vector2(point.X, point.Z)), Vector2.Max(max, new Vector2(point.X, point.Z)));

        var margin = new Vector2(30);
        (_origin, _extent) = (min - margin, max - min + (margin * 2));
        Width = Math.Clamp((int)MathF.Ceiling(_extent.X / TexelSize), 16, 1024);
        Height = Math.Clamp((int)MathF.Ceiling(_extent.Y / TexelSize), 16, 1024);
    }

    public CourseSun Sun { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where a point of the ground lies on the map, 0 to 1 each way; beyond the map the edge's light holds.</summary>
    public Vector2 Uv(Vector3 point) => (new Vector2(point.X, point.Z) - _origin) / _extent;

    /// <summary>Gives the mesh its second coordinates, from where its corners lie.</summary>
    public void Lay(Mesh mesh)
    {
        mesh.LightMapUvs = new Vector2[mesh.VertexCount];
        for (int i = 0; i < mesh.VertexCount; i++)
            mesh.LightMapUvs[i] = Uv(mesh.Positions[i]);
        mesh.CompleteLoad();
    }

    /// <summary>The map, as a picture: each texel the light on level ground there, halved.</summary>
    /// <param name="casters">The meshes that cast shadows, each with where it stands.</param>
    public byte[] Bake(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> casters)
    {
        var lit = new float[Width * Height];
        Array.Fill(lit, 1f);
        foreach (var (mesh, placement) in casters)
            Shade(lit, mesh, placement);

        Soften(lit);
        var ambient = new Atmosphere().AmbientLight;
        var sun = Sun.Light;
        float facing = MathF.Max(0, -Sun.Direction.Y);
        using var bitmap = Rasteriser.NewBitmap(Width, Height);
        var pixels = new SKColor[Width * Height];
        for (int i = 0; i < lit.Length; i++)
        {
            float direct = facing * (SkyFill + ((1 - SkyFill) * lit[i]));
            pixels[i] = new SKColor(Half(ambient.R + (sun.X * direct)), Half(ambient.G + (sun.Y * direct)), Half(ambient.B + (sun.Z * direct)));
        }

        bitmap.Pixels = pixels;
        return Rasteriser.Encode(bitmap);

        static byte Half(float light) => (byte)Math.Clamp((light * 0.5f * 255) + 0.5f, 0, 255);
    }

    /// <summary>
    /// Bakes the sun and the sky's light into the corners' colours of a mesh that never moves, coloured from swatches,
    /// as the driver lights it by its one light: each corner's swatch times the ambient light and the sun on its
    /// normal, held to 1 as the picture holds it. Drawn unlit with its corners' colours, it looks as it did lit, within
    /// a level in 255 where the colours round to bytes, but the driver neither lights its corners nor reads a texture
    /// for them, and interpolates one value a corner fewer.
    /// </summary>
    public void Shine(Mesh mesh, Palette palette)
    {
        var ambient = new Atmosphere().AmbientLight;
        var (sun, towards) = (Sun.Light, -Sun.Direction);
        var light = new Vector3(ambient.R, ambient.G, ambient.B);
        mesh.Colors = new Color[mesh.VertexCount];
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var swatch = Color.Parse(palette.SwatchAt(mesh.Uvs[i]));
            float facing = MathF.Max(0, Vector3.Dot(Vector3.Normalize(mesh.Normals[i]), towards));
            var lit = light + (sun * facing);
            mesh.Colors[i] =
                new Color(Math.Min(1, swatch.R * lit.X), Math.Min(1, swatch.G * lit.Y), Math.Min(1, swatch.B * lit.Z));
        }

        mesh.CompleteLoad();
    }

    // Each triangle above the ground throws its shadow along the sun's rays onto it: the texels whose middle lies in
    // that shadow see no sun.
    private void Shade(float[] lit, Mesh mesh, Matrix4x4 placement)
    {
        var toTexels = new Vector2(Width, Height) / _extent;
        var direction = Sun.Direction;
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Span<Vector2> corners = stackalloc Vector2[3];
            bool above = false;
            for (int k = 0; k < 3; k++)
            {
                var point = Vector3.Transform(mesh.Positions[indices[t + k]], placement);
                above |= point.Y > 0.05f;
                var ground = point + (direction * (MathF.Max(0, point.Y) / -direction.Y));
                corners[k] = (new Vector2(ground.X, ground.Z) - _origin) * toTexels;
            }

            if (above)
                Fill(lit, corners[0], corners[1], corners[2]);
        }
    }

    private void Fill(float[] lit, Vector2 a, Vector2 b, Vector2 c)
    {
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f)
            return;

        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float u = Cross(b - a, p - a) / area, v = Cross(c - b, p - b) / area, w = Cross(a - c, p - c) / area;
                if (u >= 0 && v >= 0 && w >= 0)
                    lit[(y * Width) + x] = 0;
            }
        }

        static float Cross(Vector2 p, Vector2 q) => (p.X * q.Y) - (p.Y * q.X);
    }

    // Two passes of a box blur each way come close to a soft, round penumbra.
    private void Soften(float[] lit)
    {
        var spare = new float[lit.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            Blur(lit, spare, 1, Width, Height, Width);
            Blur(spare, lit, Width, Height, Width, 1);
        }
    }

    private static void Blur(float[] from, float[] to, int step, int length, int lines, int lineStep)
    {
        for (int line = 0; line < lines; line++)
        {
            int start = line * lineStep;
            for (int i = 0; i < length; i++)
            {
                float sum = 0;
                int count = 0;
                for (int k = Math.Max(0, i - Softness); k <= Math.Min(length - 1, i + Softness); k++, count++)
                    sum += from[start + (k * step)];
                to[start + (i * step)] = sum / count;
            }
        }
    }
}
