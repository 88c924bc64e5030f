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

    // The quads over a view are drawn once the views' target is laid, where no depth buffer is bound: they must come out
    // as they do over a picture of the view's colour, where they lie, the right way up, within the level that the
    // driver's paths round apart.
    [Fact]
    public void Quads_over_a_view_come_out_as_over_a_picture_of_its_colour()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width, Height);
        var renderer = window.Renderer;
        var sky = new Color(0.2f, 0.6f, 1, 1);
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.Background = sky;

        var overView = Draw(list => list.AddView(camera));
        var overPicture = Draw(list => list.Add(Texture.White, new Rect(0, 0, Width, Height), Whole, sky));
        int apart = Enumerable.Range(0, overView.Pixels.Length).Count(i => Math.Abs(overView.Pixels[i] - overPicture.Pixels[i]) > 1);
        Assert.Equal(0, apart);
        Assert.Equal(Width / 4 * (Height / 3), Enumerable.Range(0, Width * Height).Count(i => overView.Pixels[i * 4] > 100));

        // A red corner and half black over it all.
        Bitmap Draw(Action<DrawList> under)
        {
            var list = renderer.List;
            list.Begin(Width, Height);
            under(list);
            list.Add(Texture.White, new Rect(0, 0, Width / 4, Height / 3), Whole, new Color(1, 0, 0, 1));
            list.Add(Texture.White, new Rect(0, 0, Width, Height), Whole, new Color(0, 0, 0, 0.5f));
            renderer.DrawToCompletion(() => renderer.Draw(list));
            var picture = renderer.ReadBack();
            renderer.PassFrame(0.1);
            return picture;
        }
    }

    private static Rect Whole => new(0, 0, 1, 1);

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
