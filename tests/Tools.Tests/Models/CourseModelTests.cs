using System.Numerics;
using Tools.Models;

namespace Tools.Tests.Models;

/// <summary>The course's props as the description places them.</summary>
public class CourseModelTests
{
    private const float RailHeight = 1.05f;

    private static readonly CourseDescription Course = new(
        "course", Straight: 100, Radius: 20, Width: 10, Start: 0, Line: 20, ReplayLine: 4, FinalRoad: 40, Beyond: 60,
        Lanes: [2, 0, -2], GodLane: -4, Coats: [], Manes: [], Silks: [], Trims: [],
        new CourseSun([50, -30], "ffffff", 1),
        new CourseColours(
            "4f8a3a", "5d9a44", "a9825a", "f4f2ec", "d8c06a", "d9d2c3", "7a2c25", "3f5f8c", "2f5e2c", "5a3d27", "2f7d4f",
            "e9e4d6", "5d8fd0", "d6e4ef", "cfdde8"));

    [Fact]
    public void Both_rails_run_round_the_whole_oval_without_a_gap_or_a_short_cut_across_a_bend()
    {
        var model = new CourseModel(Course);
        var props = model.Props(new Palette());

        foreach (float offset in new[] { (Course.Width / 2) + 0.7f, -((Course.Width / 2) + 0.7f) })
        {
            for (float s = 0; s < model.Path.Lap; s += 0.5f)
            {
                // The rail's middle line lies half its depth from its top and bottom faces.
                var middle = model.Placed(s, offset).At + new Vector3(0, RailHeight, 0);
                Assert.True(NearestFace(props, middle) < 0.06f, $"the rail at {s} of the lap, {offset} across");
            }
        }
    }

    [Fact]
    public void A_straights_rail_is_a_few_beams_of_at_most_ten_lengths_each()
    {
        var props = new CourseModel(Course).Props(new Palette());

        // The rails' top faces along the home straight, at x = -radius - width / 2 - 0.7.
        float x = -Course.Radius - (Course.Width / 2) - 0.7f;
        var lengths = Faces(props)
            .Where(face => face.Normal.Y > 0.99f && face.Corners.All(corner => MathF.Abs(corner.X - x) < 0.1f && MathF.Abs(corner.Y - RailHeight - 0.05f) < 0.01f))
            .Select(face => face.Corners.Max(corner => corner.Z) - face.Corners.Min(corner => corner.Z))
            .ToList();

        Assert.NotEmpty(lengths);
        Assert.True(lengths.Max() <= 40.01f, $"the longest beam is {lengths.Max()}");
        Assert.True(lengths.Max() > 30, $"the longest beam is {lengths.Max()}");
    }

    [Fact]
    public void A_rail_is_shaded_round_so_that_its_top_does_not_stand_out_from_its_sides_at_a_distance()
    {
        var props = new CourseModel(Course).Props(new Palette());

        // The corners of the home straight's outer rail, along its length: each is lit half way between its top or
        // bottom and its side, so that a rail too thin to show its top shows no dashes of it.
        float x = -Course.Radius - (Course.Width / 2) - 0.7f;
        var normals = Enumerable.Range(0, props.VertexCount)
            .Where(i => MathF.Abs(props.Positions[i].X - x) < 0.1f && MathF.Abs(MathF.Abs(props.Positions[i].Y - RailHeight) - 0.05f) < 0.01f)
            .Where(i => MathF.Abs(props.Normals[i].Z) < 0.5f)
            .Select(i => props.Normals[i])
            .ToList();

        Assert.NotEmpty(normals);
        Assert.All(normals, normal => Assert.InRange(MathF.Abs(normal.Y), 0.5f, 0.85f));
    }

    // They are drawn at the nearest texel, which shows the same as filtering only where every corner reads a swatch's
    // middle: each of the four texels round it is then of the swatch's colour.
    [Fact]
    public void The_props_and_the_gates_read_their_palette_only_at_the_middles_of_its_swatches()
    {
        var model = new CourseModel(Course);
        var palette = new Palette();
        var meshes = new[] { model.Props(palette), model.Gates(palette, out _) };

        var middles = palette.Swatches.Select(palette.Uv).ToHashSet();
        Assert.All(meshes.SelectMany(mesh => mesh.Uvs), uv => Assert.Contains(uv, middles));
    }

    [Fact]
    public void The_props_are_pieces_of_the_course_that_together_hold_every_triangle_once()
    {
        var props = new CourseModel(Course).Props(new Palette());

        var parts = props.Parts;
        Assert.True(parts.Count > 10, $"{parts.Count} pieces");
        Assert.Equal(0, parts[0].Start);
        Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.Equal(pair.First.Start + pair.First.Count, pair.Second.Start));
        Assert.Equal(props.Indices.Length, parts[^1].Start + parts[^1].Count);

        // Most triangles, the rails' and posts', lie in short stretches, so that a camera looking at one sees few.
        float length = Course.Straight + (2 * Course.Radius);
        var bounds = props.PartBounds.ToArray();
        int inShortPieces = parts.Where((part, i) => bounds[i].Radius * 2 < length / 3).Sum(part => part.Count);
        Assert.True(
            inShortPieces > props.Indices.Length * 0.8,
            $"{inShortPieces / 3} of {props.Indices.Length / 3} triangles in short pieces");
    }

    [Fact]
    public void The_sky_begins_at_the_ground_and_its_lowest_band_keeps_the_colours_that_it_had_at_each_height()
    {
        var sky = CourseModel.Sky(Course.Colours, radius: 900);
        var horizon = Engine.Color.Parse(Course.Colours.SkyHorizon);

        const int Columns = 25;
        Assert.Equal(0, sky.Positions.Min(point => point.Y), 3);
        for (int column = 0; column < Columns; column++)
        {
            var (bottom, above) = (sky.Positions[column], sky.Positions[column + Columns]);
            Assert.Equal(0, bottom.Y, 3);

            // The band began at the horizon's colour 0.08 of a radian below the horizon, on the same meridian.
            float angle = MathF.Tau * column / (Columns - 1);
            var began = new Vector3(MathF.Cos(angle) * MathF.Cos(-0.08f), MathF.Sin(-0.08f), MathF.Sin(angle) * MathF.Cos(-0.08f)) * 900;
            var (onLine, share) = (Vector3.Cross(bottom - began, above - began).Length(), (bottom.Y - began.Y) / (above.Y - began.Y));
            Assert.True(onLine < 1, $"column {column} is {onLine} off its band");
            var (kept, next) = (sky.Colors![column], sky.Colors[column + Columns]);
            Assert.Equal(float.Lerp(horizon.R, next.R, share), kept.R, 4);
            Assert.Equal(float.Lerp(horizon.G, next.G, share), kept.G, 4);
            Assert.Equal(float.Lerp(horizon.B, next.B, share), kept.B, 4);
        }
    }

    private static IEnumerable<(Vector3[] Corners, Vector3 Normal)> Faces(Engine.Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3[] corners = [mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]];
            yield return (corners, Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0])));
        }
    }

    private static float NearestFace(Engine.Mesh mesh, Vector3 point) =>
        Faces(mesh).Where(face => Vector3.Distance(face.Corners[0], point) < 60)
            .Min(face => Vector3.Distance(point, Closest(point, face.Corners[0], face.Corners[1], face.Corners[2])));

    // The point of a triangle nearest to another point.
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;

        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;

        float vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + (d1 / (d1 - d3) * ab);

        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;

        float vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + (d2 / (d2 - d6) * ac);

        float va = (d3 * d6) - (d5 * d4);
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + ((d4 - d3) / ((d4 - d3) + (d5 - d6)) * (c - b));

        float denominator = 1 / (va + vb + vc);
        return a + (ab * vb * denominator) + (ac * vc * denominator);
    }
}
