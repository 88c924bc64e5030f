using System.Numerics;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace Desktop.Tests;

/// <summary>The 3D views as the window draws them.</summary>
[Collection(nameof(World))]
public sealed class SpaceDrawTests
{
    private const int Width = 320;
    private const int Height = 180;

    // Two light-mapped surfaces, as the course's lawn and track are, each with a texture of its own that is made as it
    // is first drawn, read their textures and the light map on two units: the picture is the same in either order.
    [Fact]
    public void Light_mapped_surfaces_drawn_in_either_order_give_the_same_picture()
    {
        var lawnFirst = Picture(lawnFirst: true);
        var trackFirst = Picture(lawnFirst: false);

        Assert.True(lawnFirst.Pixels.AsSpan().SequenceEqual(trackFirst.Pixels), "the order of the draws showed");
    }

    private static Bitmap Picture(bool lawnFirst)
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;

        // The first picture that a process draws may lie a level apart from the next, whatever it holds.
        _ = renderer.Capture();
        new Node("camera").Add<PerspectiveCamera>();
        Atmosphere.Current.LightMap = Texture.FromBitmap("light", Squares(0x40, 0xC0));
        var lawn = Surface("lawn", new Vector3(-2.5f, -1, 6), Texture.FromBitmap("grass", Squares(0x20, 0x90)));
        var track = Surface("track", new Vector3(0.5f, -1, 6), Texture.FromBitmap("dirt", Squares(0x70, 0xE0)));
        (lawnFirst ? track : lawn).Material.Queue = Material.OpaqueQueue + 1;
        return renderer.Capture();
    }

    private static MeshRenderer Surface(string name, Vector3 at, Texture texture)
    {
        var mesh = new Mesh(4, [0, 1, 2, 0, 2, 3]) { Name = name };
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (int i = 0; i < corners.Length; i++)
        {
            mesh.Positions[i] = new Vector3(corners[i] * 2, 0);
            mesh.Uvs[i] = corners[i];
        }

        mesh.LightMapUvs = corners;
        mesh.CompleteLoad();
        var renderer = new Node(name) { Position = at }.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        var material = renderer.Material;
        (material.Texture, material.LightMapped, material.Lit, material.Fogged, material.TwoSided) =
            (texture, true, false, false, true);
        return renderer;
    }

    // Four texels of two greys, which filtering blends where they meet.
    private static Bitmap Squares(byte dark, byte light)
    {
        var bitmap = new Bitmap(2, 2);
        for (int texel = 0; texel < 4; texel++)
        {
            bitmap.Pixels.AsSpan(texel * Bitmap.BytesPerPixel, 3).Fill(texel is 0 or 3 ? dark : light);
            bitmap.Pixels[(texel * Bitmap.BytesPerPixel) + 3] = 255;
        }

        return bitmap;
    }
}
