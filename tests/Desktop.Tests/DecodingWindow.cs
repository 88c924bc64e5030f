using Desktop.Rendering;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Tests.Support;

namespace Desktop.Tests;

/// <summary>
/// A hidden window of the given size that serves a world of its own, whose picture files are decoded only when the
/// test lets the background work run.
/// </summary>
internal sealed class DecodingWindow : IDisposable
{
    public DecodingWindow(int width, int height)
    {
        World = new World(new FakeTimeProvider());
        World.Provide<IBackgroundWork>(Background);
        World.Provide<IImageCodec>(Codec);
        Window = NativeWindow.Open(WindowMode.Hidden);
        Window.Serve(World);
        Screen.Resize(width, height);
    }

    public World World { get; }

    public LaterWork Background { get; } = new();

    public SkiaImageCodec Codec { get; } = new();

    public NativeWindow Window { get; }

    public Renderer Renderer => Window.Renderer;

    public void Dispose()
    {
        Window.Dispose();
        World.Dispose();
    }
}
