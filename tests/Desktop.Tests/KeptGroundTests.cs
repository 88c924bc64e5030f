using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Desktop.Native;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Viewport = Microsoft.Xna.Framework.Graphics.Viewport;

namespace Desktop.Tests;

/// <summary>The ground of still quads that a window keeps, drawn by the machine's own OpenGL driver.</summary>
[Collection(nameof(World))]
public sealed class KeptGroundTests
{
    private const int Width = 640;
    private const int Height = 360;
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // A picture of the ground, then a still quad under one that moves, a still quad over it and a turned one beside it,
    // all blended: each picture drawn over the kept ground is the one drawn whole, to the bit.
    [Fact]
    public void Pictures_drawn_over_the_kept_ground_are_those_drawn_whole()
    {
        var (overGround, _) = CountHiddenPicturesOverGround((list, frame, art, spark) =>
        {
            list.Add(art, new Rect(100, 100, 200, 150), Whole, new Color(1, 0.8f, 0.6f, 0.7f));
            list.Add(spark, new Rect(250 - (frame * 3), 120 + (frame % 5), 120, 100), Whole, Color.White,
                Color.Grey, Matrix3x2.Identity, Blend.Additive);
            list.Add(art, new Rect(180, 160, 160, 120), Whole, new Color(0.5f, 1, 1, 0.6f));
            list.Add(art, new Rect(490, 80, 110, 110), Whole, Color.White, Color.Clear,
                Matrix3x2.CreateRotation(0.35f, new Vector2(545, 135)));
        });
        Assert.Equal(4, overGround);
    }

    // Translucent still quads that meet a fading one along edges between pixels are kept and one that reaches half a
    // pixel over it is drawn over the copy: the pictures are still those drawn whole, to the bit.
    [Fact]
    public void Quads_that_meet_a_fading_one_along_an_edge_are_kept_and_the_pictures_are_those_drawn_whole()
    {
        var fading = new Rect(300.3f, 200.6f, 50.25f, 40.35f);
        var (right, bottom) = (fading.X + fading.Width, fading.Y + fading.Height);
        var (overGround, filled) = CountHiddenPicturesOverGround((list, frame, art, glow) =>
        {
            list.Add(glow, fading, Whole, new Color(1, 1, 1, 0.3f + (frame % 9 * 0.05f)));
            list.Add(art, new Rect(right, 190.2f, 30.7f, 60.1f), Whole, new Color(1, 0.8f, 0.6f, 0.7f));
            list.Add(art, new Rect(290.9f, bottom, 70.45f, 20.2f), Whole, new Color(0.5f, 1, 1, 0.6f));
            list.Add(art, new Rect(fading.X - 20, 215.1f, 20.5f, 10), Whole, new Color(1, 1, 0.5f, 0.5f));
        });
        Assert.Equal(4, overGround);

        // Over the copy only the fading quad and the one over it, each a pixel wider round, not the quads beside them.
        Assert.InRange(filled, 1, (53 * 43) + (23 * 12));
    }

    // A screen whose still quads stay and then move keeps a ground and lets it go, again and again. A hidden window's
    // driver frees what was let go only as it presents, which it must then do: the cycles leave the C library holding
    // no ground more than after the first (a fault here held four at the late-round table, 15 MB).
    [Fact]
    public void A_ground_kept_and_let_go_again_and_again_leaves_none_of_its_memory_behind()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;
        var ground = Texture.FromBitmap("ground", Gradient(64, 36, opaque: true));
        var spark = Texture.FromBitmap("spark", Gradient(16, 16, opaque: false));
        const int Cycles = 8;
        int drawn = 0;
        long groundBytes = (long)Width * Height * Bitmap.BytesPerPixel;
        long? afterFirst = null;
        for (int cycle = 0; cycle < Cycles; cycle++)
        {
            for (int frame = 0; frame <= StillQuads.StillFrames + 1; frame++)
                Draw(0);

            Assert.True(renderer.FilledPixels < renderer.CoveredPixels, "the ground was not kept");
            Draw(1);
            Assert.Equal(renderer.CoveredPixels, renderer.FilledPixels);

            // Read back twice, as often as the driver is owed a present.
            renderer.ReadBack();
            renderer.ReadBack();
            afterFirst ??= MemoryRelease.InUse();
        }

        if (afterFirst is not { } first || MemoryRelease.InUse() is not { } last)
            return;

        Assert.True(last - first < groundBytes * 2, $"{(last - first) / 1e6:F1} MB more after {Cycles} grounds");

        void Draw(int shift)
        {
            var list = renderer.List;
            list.Begin(Width, Height);
            list.Add(ground, new Rect(shift, 0, Width, Height), Whole, Color.White);
            list.Add(spark, new Rect(20 + (drawn++ % 200), 20, 16, 16), Whole, Color.White);
            // The first picture may wait for the texture's upload.
            bool drew = false;
            for (int tries = 0; tries < 20 && !drew; tries++)
                renderer.DrawToCompletion(() => drew = renderer.Refresh());

            Assert.True(drew);
        }
    }

    // The real window keeps its picture upside down, and its ground so too. Without a display this test runs itself
    // again on a virtual screen of its own, as large as the window.
    [Fact]
    public void In_the_real_window_pictures_drawn_over_the_kept_ground_are_those_drawn_whole()
    {
        if (RanOnVirtualScreen())
            return;

        using var world = new World(new FakeTimeProvider());
        using var window = OpenRealWindow();
        var (width, height) = (Screen.DesignWidth, Screen.DesignHeight);
        var renderer = window.Renderer;
        var ground = Texture.FromBitmap("ground", Gradient(64, 36, opaque: true));
        var art = Texture.FromBitmap("art", Gradient(32, 32, opaque: false));
        int overGround = CountPicturesOverGround(
            renderer,
            (list, frame) =>
            {
                list.Begin(width, height);
                list.Add(ground, new Rect(0, 0, width, height), Whole, Color.White);
                list.Add(art, new Rect(200, 150, 400, 300), Whole, new Color(1, 0.8f, 0.6f, 0.7f));
                list.Add(art, new Rect(500 - (frame * 5), 240 + (frame % 5), 240, 200), Whole, Color.White,
                    Color.Grey, Matrix3x2.Identity, Blend.Additive);
                list.Add(art, new Rect(980, 160, 220, 220), Whole, Color.White, Color.Clear,
                    Matrix3x2.CreateRotation(0.35f, new Vector2(1090, 270)));
            },
            refresh: renderer.Refresh,
            drawWhole: renderer.Draw,
            read: () => ReadWindow(renderer));
        Assert.Equal(4, overGround);
    }

    // The quads over a 3D view are kept in a layer of their own while they stay, and laid over the view in their place:
    // in the real window, each picture so laid is the one drawn whole, to the bit, where no translucent quad lies over
    // another.
    [Fact]
    public void In_the_real_window_quads_laid_over_a_view_from_their_layer_are_those_drawn_over_it()
    {
        if (RanOnVirtualScreen())
            return;

        using var world = new World(new FakeTimeProvider());
        using var window = OpenRealWindow();
        var (width, height) = (Screen.DesignWidth, Screen.DesignHeight);
        var renderer = window.Renderer;
        var art = Texture.FromBitmap("art", Gradient(32, 32, opaque: false));
        var plate = Texture.FromBitmap("plate", Gradient(64, 36, opaque: true));
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.Background = new Color(0.2f, 0.6f, 1, 1);
        int laid = 0;
        for (int frame = 0, drawn = 0; drawn < QuadsOverViews.StillPictures + 4; frame++)
        {
            var list = renderer.List;
            list.Begin(width, height);
            list.AddView(camera);
            list.Add(plate, new Rect(40, 600, 900, 90), Whole, Color.White);
            list.Add(art, new Rect(100.5f, 610, 60, 60), Whole, new Color(1, 0.8f, 0.6f, 0.7f));
            list.Add(art, new Rect(900, 30, 330, 100), Whole, Color.White);
            if (!renderer.Refresh())
            {
                Assert.True(drawn == 0, $"frame {frame} was not drawn");
                continue;
            }

            drawn++;
            if (renderer.FilledPixels > renderer.CoveredPixels)
                laid++;

            var picture = ReadWindow(renderer);
            renderer.Draw(list);
            Assert.True(drawn == 1 || picture.AsSpan().SequenceEqual(ReadWindow(renderer)), $"frame {frame} differs");
        }

        Assert.Equal(4, laid);
    }

    // A hidden window's pictures (the benchmarks', the shots') are drawn upside down as the window's are, so that the
    // driver draws each quad as it does on the screen: art drawn at about half its size and at fractional places,
    // where the driver's sums along the rows of a picture the right way up had ended some pixels a level apart.
    [Fact]
    public void In_the_real_window_a_picture_drawn_off_the_screen_is_the_windows_own()
    {
        if (RanOnVirtualScreen())
            return;

        using var world = new World(new FakeTimeProvider());
        using var window = OpenRealWindow();
        var (width, height) = (Screen.DesignWidth, Screen.DesignHeight);
        var renderer = window.Renderer;
        var ground = Texture.FromBitmap("ground", Gradient(64, 36, opaque: true));
        var art = Texture.FromBitmap("art", Speckles(256, 256));
        var list = new DrawList();
        list.Begin(width, height);
        list.Add(ground, new Rect(0, 0, width, height), Whole, Color.White);
        list.Add(art, new Rect(640, 64, 128, 128), Whole, Color.White);
        list.Add(art, new Rect(800, 64, 128, 128), Whole, new Color(1, 1, 1, 0.5f));
        list.Add(art, new Rect(960.5f, 64.5f, 150, 133), Whole, Color.White);
        list.Add(art, new Rect(200, 300, 400, 300), Whole, Color.White, Color.Clear,
            Matrix3x2.CreateRotation(0.35f, new Vector2(400, 450)));

        // The driver's first picture of new textures, or into a new target, may go its general way, a few levels apart
        // from the next.
        renderer.Draw(list);
        renderer.DrawToCompletion(() => renderer.Draw(list));
        renderer.Draw(list);
        var onScreen = ReadWindow(renderer);
        renderer.DrawToCompletion(() => renderer.Draw(list));
        var offScreen = renderer.ReadBack();
        Assert.True(onScreen.AsSpan().SequenceEqual(offScreen.Pixels));
    }

    // A driver that refuses to draw into the ground (here: no texture to draw into) is not asked again in every
    // picture, only once the window's size has changed.
    [Fact]
    public void A_ground_that_the_driver_refuses_is_not_tried_again_until_the_size_changes()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        using var ground = Rendering.UpsideDownFrame.TryMake();
        Assert.NotNull(ground);
        Assert.True(ground.CanKeep(Width, Height));

        Assert.False(ground.Begin(texture: 0, Width, Height));
        Assert.False(ground.CanKeep(Width, Height));
        Assert.True(ground.CanKeep(Width + 1, Height));
    }

    // In a hidden window, a ground over the whole picture and the scene of each frame over it, given a translucent
    // piece of art and a smaller one; each picture waits until it is complete and is read back from its target.
    // Returns how many pictures were drawn over the kept ground, and the pixels filled in the last one.
    private static (int OverGround, long Filled) CountHiddenPicturesOverGround(
        Action<DrawList, int, Texture, Texture> scene)
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;
        var ground = Texture.FromBitmap("ground", Gradient(64, 36, opaque: true));
        var art = Texture.FromBitmap("art", Gradient(32, 32, opaque: false));
        var small = Texture.FromBitmap("small", Gradient(16, 16, opaque: false));
        long filled = 0;

        // The first pictures may wait for their textures' uploads, a few milliseconds a frame.
        int overGround = CountPicturesOverGround(
            renderer,
            (list, frame) =>
            {
                list.Begin(Width, Height);
                list.Add(ground, new Rect(0, 0, Width, Height), Whole, Color.White);
                scene(list, frame, art, small);
            },
            refresh: () =>
            {
                bool drew = false;
                renderer.DrawToCompletion(() => drew = renderer.Refresh());
                filled = renderer.FilledPixels;
                return drew;
            },
            drawWhole: list => renderer.DrawToCompletion(() => renderer.Draw(list)),
            read: () => renderer.ReadBack().Pixels);
        return (overGround, filled);
    }

    // Draws the scene of each frame until the ground has been still long enough and four more pictures have come,
    // checking that each picture but the first, drawn over the kept ground, is the one drawn whole; returns how many
    // of them were drawn over the ground. The driver's first picture of new textures may go its general way, a few
    // levels apart from the next.
    private static int CountPicturesOverGround(
        Rendering.Renderer renderer,
        Action<DrawList, int> scene,
        Func<bool> refresh,
        Action<DrawList> drawWhole,
        Func<byte[]> read)
    {
        int overGround = 0;
        for (int frame = 0, drawn = 0; drawn < StillQuads.StillFrames + 4; frame++)
        {
            var list = renderer.List;
            scene(list, frame);
            if (!refresh())
            {
                Assert.True(drawn == 0, $"frame {frame} was not drawn");
                continue;
            }

            drawn++;
            if (renderer.FilledPixels < renderer.CoveredPixels)
                overGround++;

            var picture = read();
            drawWhole(list);
            Assert.True(drawn == 1 || picture.AsSpan().SequenceEqual(read()), $"frame {frame} differs");
        }

        return overGround;
    }

    private static byte[] ReadWindow(Rendering.Renderer renderer)
    {
        var pixels = new byte[Screen.Width * Screen.Height * Bitmap.BytesPerPixel];
        renderer.Graphics.GetBackBufferData(pixels);
        return pixels;
    }

    // Whether the calling test ran again on a virtual screen, and passed there, for want of a display.
    private static bool RanOnVirtualScreen([CallerMemberName] string test = "")
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;

        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen needs Linux.");
        var (exitCode, output) = OnVirtualScreen(test);
        Assert.True(exitCode == 0 && output.Contains("Total: 1, Errors: 0, Failed: 0, Skipped: 0"), output);
        return true;
    }

    // The real window, with the screen and its picture of the design's size.
    private static NativeWindow OpenRealWindow()
    {
        var window = NativeWindow.Open(WindowMode.Interactive);
        var (width, height) = (Screen.DesignWidth, Screen.DesignHeight);
        Screen.Resize(width, height);
        window.Renderer.Graphics.Viewport = new Viewport(0, 0, width, height);
        return window;
    }

    // This test assembly, run again for one test on a virtual screen. The tests that draw keep to one thread: the
    // library draws only on the thread that made its first window.
    private static (int ExitCode, string Output) OnVirtualScreen(string test)
    {
        string screen = $"-screen 0 {Screen.DesignWidth}x{Screen.DesignHeight}x24";
        string[] command =
        [
            "xvfb-run", "--auto-servernum", $"--server-args={screen}", "dotnet",
            typeof(KeptGroundTests).Assembly.Location, "-method", $"{typeof(KeptGroundTests).FullName}.{test}",
        ];
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["WAYLAND_DISPLAY"] = null, ["DISPLAY"] = null },
        })!;
        // Only ends a hang.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        using var kill = limit.Token.Register(() => process.Kill(entireProcessTree: true));
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.BeginErrorReadLine();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + errors);
    }

    // Opaque, each texel unlike its neighbours.
    private static Bitmap Speckles(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        for (int i = 0; i < width * height; i++)
        {
            uint hash = (uint)i * 2654435761u;
            bitmap.Pixels[(i * 4) + 0] = (byte)(hash >> 24);
            bitmap.Pixels[(i * 4) + 1] = (byte)(hash >> 16);
            bitmap.Pixels[(i * 4) + 2] = (byte)(hash >> 8);
            bitmap.Pixels[(i * 4) + 3] = byte.MaxValue;
        }

        return bitmap;
    }

    // Red across, green down, and alpha falling from a corner where the picture is not opaque.
    private static Bitmap Gradient(int width, int height, bool opaque)
    {
        var bitmap = new Bitmap(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = ((y * width) + x) * Bitmap.BytesPerPixel;
                byte alpha = opaque ? byte.MaxValue : (byte)(255 - ((x + y) * 255 / (width + height)));
                bitmap.Pixels[at] = (byte)(x * 255 / width * alpha / 255);
                bitmap.Pixels[at + 1] = (byte)(y * 255 / height * alpha / 255);
                bitmap.Pixels[at + 2] = (byte)(128 * alpha / 255);
                bitmap.Pixels[at + 3] = alpha;
            }
        }

        return bitmap;
    }
}
