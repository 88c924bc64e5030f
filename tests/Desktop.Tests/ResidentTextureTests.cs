using Desktop.Rendering;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using BlendState = Microsoft.Xna.Framework.Graphics.BlendState;
using SamplerState = Microsoft.Xna.Framework.Graphics.SamplerState;
using SpriteBatch = Microsoft.Xna.Framework.Graphics.SpriteBatch;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Tests;

/// <summary>Textures in video memory, which are given their storage once, at their own size.</summary>
[Collection(nameof(World))]
public sealed class ResidentTextureTests
{
    // Sizes that are not powers of two, and a page as wide as the glyphs'.
    [Theory]
    [InlineData(37, 23)]
    [InlineData(2048, 3)]
    public void A_texture_is_known_at_its_own_size_and_draws_every_pixel_it_was_sent(int width, int height)
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(width, height);
        var renderer = window.Renderer;
        var bitmap = Pattern(width, height);
        var texture = Texture.FromBitmap("pattern", bitmap);

        var resident = renderer.Upload(texture)!;

        Assert.Equal((width, height), (resident.Width, resident.Height));
        var list = renderer.List;
        list.Begin(width, height);
        list.Add(texture, new Rect(0, 0, width, height), new Rect(0, 0, 1, 1), Color.White);
        renderer.DrawToCompletion(() => renderer.Draw(list));
        Assert.Equal(bitmap.Pixels, renderer.ReadBack().Pixels);

        // MonoGame's own sprite batch places texels by the size that it knows.
        using var batch = new SpriteBatch(renderer.Graphics);
        renderer.DrawToCompletion(() =>
        {
            renderer.Graphics.Clear(Xna.Color.Black);
            batch.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
            batch.Draw(resident, new Xna.Rectangle(0, 0, width, height), new Xna.Rectangle(0, 0, width, height),
                Xna.Color.White);
            batch.End();
        });
        Assert.Equal(bitmap.Pixels, renderer.ReadBack().Pixels);
    }

    // A picture file larger than one band goes up a band at a time over as many frames as the budget takes, and the
    // picture comes only once every row is in, each in its place.
    [Fact]
    public void A_large_picture_file_is_drawn_once_every_band_is_sent_and_each_where_it_belongs()
    {
        const int Width = 1024, Height = 700;
        using var window = new DecodingWindow(Width, Height);
        var renderer = window.Renderer;
        var bitmap = Pattern(Width, Height);
        var texture = Texture.FromPng("pattern", window.Codec.EncodePng(bitmap));
        var list = renderer.List;
        list.Begin(Width, Height);
        list.Add(texture, new Rect(0, 0, Width, Height), new Rect(0, 0, 1, 1), Color.White);

        bool drew = false;
        for (int frame = 0; !drew && frame < 1000; frame++)
        {
            Assert.Null(texture.Resident);
            renderer.DrawToCompletion(() => drew = renderer.Refresh());
            window.Background.RunAll();
        }

        Assert.True(drew);
        Assert.NotNull(texture.Resident);
        Assert.Equal(bitmap.Pixels, renderer.ReadBack().Pixels);
    }

    // A texture that a capture is the first to draw, or finishes sending, lets its video memory go once it has been off
    // the screen a while, as one that a frame drew does: the journeys' pictures and the camera's are captures.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_texture_first_made_resident_by_a_capture_lets_its_copy_go_once_unseen(bool isSentInBands)
    {
        const int Width = 1024, Height = 700;
        using var window = new DecodingWindow(Width, Height);
        var renderer = window.Renderer;
        var texture = Texture.FromPng("pattern", window.Codec.EncodePng(Pattern(Width, Height)));
        var scene = new Scene(texture);
        Drawers.Add(scene);
        if (isSentInBands)
        {
            // The bands that a frame's budget has time for, and the others left for the capture.
            renderer.Compose();
            window.Background.RunAll();
            renderer.DrawToCompletion(() => renderer.Refresh());
        }

        _ = Screen.Capture();
        Assert.NotNull(texture.Resident);

        scene.IsShowing = false;
        for (int second = 0; second <= ResidentTextures.Patience.TotalSeconds + 1; second++)
        {
            renderer.Compose();
            renderer.PassFrame(1);
        }

        Assert.Null(texture.Resident);
    }

    private static Bitmap Pattern(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        for (int at = 0; at < bitmap.Pixels.Length; at += Bitmap.BytesPerPixel)
        {
            int pixel = at / Bitmap.BytesPerPixel;
            (bitmap.Pixels[at], bitmap.Pixels[at + 1], bitmap.Pixels[at + 2], bitmap.Pixels[at + 3]) =
                ((byte)(pixel * 7), (byte)(pixel / width * 11), (byte)(pixel % 251), 255);
        }

        return bitmap;
    }

    private sealed class Scene(Texture texture) : IDrawer
    {
        public float DrawOrder => 0;

        public bool IsShowing { get; set; } = true;

        public void Draw(DrawList list)
        {
            if (IsShowing)
                list.Add(texture, new Rect(0, 0, Screen.Width, Screen.Height), new Rect(0, 0, 1, 1), Color.White);
        }
    }
}
