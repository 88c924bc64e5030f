using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace Desktop.Tests;

/// <summary>The window on the machine's own display and OpenGL driver.</summary>
[Collection(nameof(World))]
public sealed class NativeWindowTests
{
    private const int Width = 320;
    private const int Height = 180;

    // MonoGame looks the driver's functions up once in a process: a window opened after another has closed must find
    // the driver where they point.
    [Fact]
    public void A_window_opened_after_another_has_closed_draws()
    {
        using (new World(new FakeTimeProvider()))
        using (var first = NativeWindow.Open(WindowMode.Hidden))
        {
            Assert.All(DrawWhite(first.Renderer).Pixels, value => Assert.Equal(byte.MaxValue, value));
        }

        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Assert.All(DrawWhite(window.Renderer).Pixels, value => Assert.Equal(byte.MaxValue, value));
    }

    // MonoGame lets only the first thread that reaches it make a graphics device; the client's first frames and the
    // tests run on other threads than the one that opens the window.
    [Fact]
    public async Task A_window_opened_on_another_thread_than_the_first_draws()
    {
        using (new World(new FakeTimeProvider()))
        using (var first = NativeWindow.Open(WindowMode.Hidden))
        {
            _ = DrawWhite(first.Renderer);
        }

        // On a thread of its own: a worker of the pool may be this very thread once it awaits.
        int here = Environment.CurrentManagedThreadId;
        int there = await Task.Factory.StartNew(
            () =>
            {
                using var world = new World(new FakeTimeProvider());
                using var window = NativeWindow.Open(WindowMode.Hidden);
                Assert.All(DrawWhite(window.Renderer).Pixels, value => Assert.Equal(byte.MaxValue, value));
                return Environment.CurrentManagedThreadId;
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Assert.NotEqual(here, there);
    }

    private static Bitmap DrawWhite(Rendering.Renderer renderer)
    {
        Screen.Resize(Width, Height);
        var paint = new Bitmap(4, 4);
        paint.Pixels.AsSpan().Fill(byte.MaxValue);
        var white = Texture.FromBitmap("white", paint);
        var list = renderer.List;
        list.Begin(Width, Height);
        list.Add(white, new Rect(0, 0, Width, Height), new Rect(0, 0, 1, 1), Color.White);
        renderer.DrawToCompletion(() => renderer.Draw(list));
        return renderer.ReadBack();
    }
}
