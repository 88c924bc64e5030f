using System.Numerics;
using Desktop.Rendering;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace Desktop.Tests;

/// <summary>Pictures read back from a hidden window, as the shots and the journeys take them.</summary>
[Collection(nameof(World))]
public sealed class CaptureTests
{
    private const int Width = 640;
    private const int Height = 360;
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // Opaque art over the ground hides part of it once the art's opaque parts are known, which they are only once it
    // is decoded in the background: a capture taken while its decoding waits must be the one taken after.
    [Fact]
    public void A_capture_is_the_same_whether_or_not_its_art_was_decoded_before()
    {
        using var window = new DecodingWindow(Width, Height);
        var (background, codec) = (window.Background, window.Codec);
        var scene = new Scene(Texture.FromBitmap("ground", Plain(64, 36, 0x40)));
        Drawers.Add(scene);

        // The first picture that a process draws may lie a level apart from the next, whatever it holds.
        _ = Screen.Capture();
        scene.Art = Texture.FromPng("art", codec.EncodePng(Plain(128, 128, 0xC0)));
        var (waiting, waitingQuads) = (Screen.Capture(), Quads(window.Renderer.List));
        background.RunAll();
        var (decoded, decodedQuads) = (Screen.Capture(), Quads(window.Renderer.List));

        Assert.True(decodedQuads.Length > 8, "the art hid nothing of the ground");
        Assert.Equal(decodedQuads, waitingQuads);
        Assert.True(decoded.Pixels.AsSpan().SequenceEqual(waiting.Pixels));
    }

    // The rehearsal of the driver's programs that the window's opening draws (blends, textures a power of two or not,
    // the ground's program) leaves no state behind that a picture drawn after it would show.
    [Fact]
    public void A_picture_drawn_after_the_rehearsal_is_the_one_drawn_before()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;
        var ground = Texture.FromBitmap("ground", Plain(64, 36, 0x40));
        var art = Texture.FromBitmap("art", Plain(30, 30, 0xC0));
        var dot = Texture.FromBitmap("dot", Plain(1, 1, 0x80));
        var list = new DrawList();
        list.Begin(Width, Height);
        list.Add(ground, new Rect(0, 0, Width, Height), Whole, Color.White);
        list.Add(art, new Rect(100, 80, 150, 120), Whole, new Color(1, 0.8f, 0.6f, 0.7f));
        list.Add(dot, new Rect(300, 40, 200, 60), Whole, new Color(1, 1, 1, 0.5f));
        list.Add(art, new Rect(400, 150, 160, 160), Whole, Color.White, Color.Clear,
            Matrix3x2.CreateRotation(0.35f, new Vector2(480, 230)));

        // The first picture that a process draws may lie a level apart from the next.
        renderer.DrawToCompletion(() => renderer.Draw(list));
        _ = renderer.ReadBack();
        renderer.DrawToCompletion(() => renderer.Draw(list));
        var before = renderer.ReadBack();
        renderer.Rehearse();
        renderer.DrawToCompletion(() => renderer.Draw(list));
        var after = renderer.ReadBack();

        Assert.True(after.Pixels.AsSpan().SequenceEqual(before.Pixels));
    }

    private static Vertex[] Quads(DrawList list)
    {
        var quads = new List<Vertex>();
        foreach (var batch in list.Batches)
            quads.AddRange(batch.Vertices.AsSpan(0, batch.QuadCount * 4));

        return [.. quads];
    }

    private static Bitmap Plain(int width, int height, byte level)
    {
        var bitmap = new Bitmap(width, height);
        for (int i = 0; i < bitmap.Pixels.Length; i++)
            bitmap.Pixels[i] = i % 4 == 3 ? byte.MaxValue : (byte)(level + (i / 4 % width));

        return bitmap;
    }

    private sealed class Scene(Texture ground) : IDrawer
    {
        public float DrawOrder => 0;

        public Texture? Art { get; set; }

        public void Draw(DrawList list)
        {
            list.Add(ground, new Rect(0, 0, Width, Height), Whole, Color.White);
            if (Art != null)
                list.Add(Art, new Rect(200, 100, 256, 160), Whole, Color.White);
        }
    }
}
