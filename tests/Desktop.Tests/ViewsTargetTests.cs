using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace Desktop.Tests;

/// <summary>The target that pictures' 3D views are drawn into, held while screens draw them.</summary>
[Collection(nameof(World))]
public sealed class ViewsTargetTests
{
    private const int Width = 64;
    private const int Height = 36;

    // A race, a while of screens without views, and the next race: the target goes between them and the next race's
    // view is drawn as the first was.
    [Fact]
    public void The_views_target_goes_after_a_while_without_views_and_the_next_view_is_drawn_as_before()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.Background = new Color(0.2f, 0.6f, 1, 1);

        var first = DrawView(renderer, camera);
        Assert.True(renderer.HoldsViewsTarget);

        // Just under the textures' patience it stays, and a view within it starts the wait anew.
        double patience = ResidentTextures.Patience.TotalSeconds;
        PassWithoutViews(renderer, patience - 1);
        Assert.True(renderer.HoldsViewsTarget);
        DrawView(renderer, camera);
        PassWithoutViews(renderer, patience - 1);
        Assert.True(renderer.HoldsViewsTarget);

        PassWithoutViews(renderer, 2);
        Assert.False(renderer.HoldsViewsTarget);
        Assert.Equal(first.Pixels, DrawView(renderer, camera).Pixels);
        Assert.True(renderer.HoldsViewsTarget);
    }

    private static Bitmap DrawView(Rendering.Renderer renderer, PerspectiveCamera camera)
    {
        var list = renderer.List;
        list.Begin(Width, Height);
        list.AddView(camera);
        renderer.DrawToCompletion(() => renderer.Draw(list));
        var picture = renderer.ReadBack();
        Assert.Equal(new byte[] { 51, 153, 255, 255 }, picture.Pixels[..4]);
        renderer.PassFrame(0.5);
        return picture;
    }

    // Frames of a tenth of a second whose pictures have no views.
    private static void PassWithoutViews(Rendering.Renderer renderer, double seconds)
    {
        renderer.List.Begin(Width, Height);
        for (double passed = 0; passed < seconds - 1e-9; passed += 0.1)
            renderer.PassFrame(0.1);
    }
}
