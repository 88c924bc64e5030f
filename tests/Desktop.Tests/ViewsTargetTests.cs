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

    // The race's interface stays while the view under it moves: kept in a layer and laid over the view, its quads must
    // come out as drawn over the view one by one, to the bit, alone or over an opaque one; where a translucent quad
    // lies over another, the layer holds the two blended together, which the lay blends with the view rounded once where
    // the quads round twice: a level apart at most.
    [Fact]
    public void Quads_laid_over_a_view_from_their_layer_come_out_as_drawn_over_it()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        Screen.Resize(Width * 2, Height * 2);
        var renderer = window.Renderer;
        var camera = new Node("camera").Add<PerspectiveCamera>();
        camera.Background = new Color(0.2f, 0.6f, 1, 1);

        Bitmap? laid = null;
        for (int picture = 0; picture <= QuadsOverViews.StillPictures + 1; picture++)
        {
            Gather(renderer.List, camera);
            renderer.DrawToCompletion(() => renderer.Refresh());
            laid = renderer.ReadBack();
            renderer.PassFrame(1.0 / 60);
        }

        // Laid by whole cells round the quads, the layer fills more pixels than they cover; drawn one by one, as many.
        Assert.True(renderer.FilledPixels > renderer.CoveredPixels);
        Gather(renderer.List, camera);
        renderer.DrawToCompletion(() => renderer.Draw(renderer.List));
        var drawn = renderer.ReadBack();
        Assert.Equal(renderer.CoveredPixels, renderer.FilledPixels);
        var apart = Enumerable.Range(0, drawn.Pixels.Length / 4)
            .Where(i => !drawn.Pixels.AsSpan(i * 4, 4).SequenceEqual(laid!.Pixels.AsSpan(i * 4, 4))).ToList();
        Assert.All(Enumerable.Range(0, drawn.Pixels.Length), i => Assert.True(Math.Abs(drawn.Pixels[i] - laid!.Pixels[i]) <= 1));
        Assert.InRange(apart.Count, 1, TranslucentOverTranslucent);
        Assert.All(apart, i => Assert.InRange(i % (Width * 2), 50, 79));
    }

    // The pixels where the pale yellow quad lies over the half black one.
    private const int TranslucentOverTranslucent = 30 * 30;

    private static void Gather(DrawList list, PerspectiveCamera camera)
    {
        list.Begin(Width * 2, Height * 2);
        list.AddView(camera);
        list.Add(Texture.White, new Rect(3, 5, 40, 30), Whole, new Color(1, 0, 0, 1));
        list.Add(Texture.White, new Rect(20, 10, 60, 40), Whole, new Color(0, 0, 0, 0.5f));
        list.Add(Texture.White, new Rect(50, 20, 30, 30), Whole, new Color(1, 1, 0.5f, 0.3f));
        list.Add(Texture.White, new Rect(90, 40, 20, 20), Whole, new Color(0.1f, 0.9f, 0.3f, 0.7f));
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
