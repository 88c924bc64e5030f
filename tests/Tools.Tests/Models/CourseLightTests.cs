using System.Numerics;
using Engine;
using SkiaSharp;
using Tools.Models;

namespace Tools.Tests.Models;

/// <summary>The sunlight baked onto a course's ground: lit level ground, and the shadows that shapes throw along the rays.</summary>
public class CourseLightTests
{
    [Fact]
    public void A_shape_in_the_overhead_sun_darkens_the_ground_under_it_only()
    {
        var light = new CourseLight(new CourseSun([90, 0], "ffffff", 0.5f), Reach(60));
        using var map = Bake(light, Box(at: new(0, 6, 0), size: 12));

        var ambient = new Atmosphere().AmbientLight;
        Assert.Equal(Halved(ambient.R + 0.5f), Lit(map, light, new(-45, 0, -45)));
        Assert.Equal(Halved(ambient.R + (0.5f * 0.3f)), Lit(map, light, Vector3.Zero));
    }

    [Fact]
    public void A_low_sun_throws_the_shadow_away_from_itself()
    {
        // The light travels toward +z and down at 45 degrees: a box four high shades four beyond its far side.
        var light = new CourseLight(new CourseSun([45, 0], "ffffff", 1), Reach(60));
        using var map = Bake(light, Box(at: new(0, 2, 0), size: 4));

        byte lit = Lit(map, light, new(0, 0, -12));
        Assert.True(Lit(map, light, new(0, 0, 4)) < lit - 20);
        Assert.Equal(lit, Lit(map, light, new(0, 0, 12)));
        Assert.Equal(lit, Lit(map, light, new(12, 0, 0)));
    }

    [Fact]
    public void The_ground_lies_on_the_map_where_it_is_seen_from_above()
    {
        var light = new CourseLight(new CourseSun([90, 0], "ffffff", 1), Reach(60));
        var ground = new Mesh(2, [0, 1, 0]) { Positions = { [0] = new(-90, 0, -90), [1] = new(0, 0, 0) } };

        light.Lay(ground);

        Assert.Equal(new Vector2(0, 0), ground.LightMapUvs![0]);
        Assert.Equal(new Vector2(0.5f, 0.5f), ground.LightMapUvs[1]);
    }

    [Fact]
    public void A_still_mesh_takes_the_light_that_its_faces_turn_to_in_its_corners_colours()
    {
        // The sun straight overhead: a box's top faces it, its sides take the ambient light alone; a pale swatch's top
        // is held at full brightness, as the picture holds it.
        var light = new CourseLight(new CourseSun([90, 0], "ffffff", 1), Reach(60));
        var palette = new Palette();
        var builder = new MeshBuilder(palette);
        builder.Box(new(0, 1, 0), new Vector3(2), "804020", top: "f0f0f0");
        var box = builder.ToMesh("box");

        light.Shine(box, palette);

        var ambient = new Atmosphere().AmbientLight;
        var brown = Color.Parse("804020");
        for (int i = 0; i < box.VertexCount; i++)
        {
            var expected = box.Normals[i].Y > 0.5f
                ? new Color(1, 1, 1)
                : new Color(brown.R * ambient.R, brown.G * ambient.G, brown.B * ambient.B);
            Assert.Equal(expected.R, box.Colors![i].R, 4);
            Assert.Equal(expected.G, box.Colors[i].G, 4);
            Assert.Equal(expected.B, box.Colors[i].B, 4);
        }
    }

    private static Vector3[] Reach(float half) => [new(-half, 0, -half), new(half, 0, half)];

    private static SKBitmap Bake(CourseLight light, Mesh caster) => SKBitmap.Decode(light.Bake([(caster, Matrix4x4.Identity)]));

    private static Mesh Box(Vector3 at, float size)
    {
        var builder = new MeshBuilder(new Palette());
        builder.Box(at, new Vector3(size), "ffffff");
        return builder.ToMesh("box");
    }

    // The red of the texel that a point of the ground lies on.
    private static byte Lit(SKBitmap map, CourseLight light, Vector3 point)
    {
        var uv = light.Uv(point);
        return map.GetPixel((int)(uv.X * light.Width), (int)(uv.Y * light.Height)).Red;
    }

    private static byte Halved(float light) => (byte)Math.Clamp((light * 0.5f * 255) + 0.5f, 0, 255);
}
