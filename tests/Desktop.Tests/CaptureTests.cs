using Desktop.Rendering;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Tests.Support;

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
        using var world = new World(new FakeTimeProvider());
        var background = new LaterWork();
        world.Provide<IBackgroundWork>(background);
        var codec = new SkiaImageCodec();
        world.Provide<IImageCodec>(codec);
        using var window = NativeWindow.Open(WindowMode.Hidden);
        window.Serve(world);
        Screen.Resize(Width, Height);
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
