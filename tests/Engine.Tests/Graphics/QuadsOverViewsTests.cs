/*
 * Checks when quads drawn over a 3D view are drawn directly, made into a layer, or laid from that
 * layer. Plan refills the shared list and returns the choice for one picture, so calls in a row
 * act as successive pictures and their order matters: the planner counts how long the quads have
 * stayed. Stay brings it to the point where the layer has just been asked for, and the tests go on
 * from there.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class QuadsOverViewsTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly QuadsOverViews _overViews = new();
    private readonly Texture _panel = UploadedTextures.Make("panel");
    private readonly PerspectiveCamera _camera = new Node("Camera").Add<PerspectiveCamera>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Quads_that_stay_over_a_view_are_drawn_into_the_layer_once_then_laid()
    {
        var uses = Enumerable.Range(0, QuadsOverViews.StillPictures + 3).Select(_ => Plan()).ToList();

        Assert.All(uses[..QuadsOverViews.StillPictures], use => Assert.Equal(OverViewsUse.Direct, use));
        Assert.Equal(OverViewsUse.Make, uses[QuadsOverViews.StillPictures]);
        Assert.All(uses[(QuadsOverViews.StillPictures + 1)..], use => Assert.Equal(OverViewsUse.Lay, use));
    }

    [Theory]
    [InlineData("a quad moved")]
    [InlineData("the panel's pixels changed")]
    [InlineData("the window changed its size")]
    [InlineData("a picture without views")]
    public void A_change_draws_the_quads_as_they_are_until_they_have_stayed_again(string change)
    {
        Stay();
        Assert.Equal(OverViewsUse.Lay, Plan());

        var use = change switch
        {
            "a quad moved" => Plan(moved: 1),
            "the panel's pixels changed" => PlanChangedPixels(),
            "the window changed its size" => Plan(width: Width - 2),
            _ => Plan(views: false),
        };

        Assert.Equal(OverViewsUse.Direct, use);
        // Moving by 2 differs from the pictures planned before, so the count starts over: the
        // first of these is itself a change, StillPictures of them are direct, and the next one
        // makes the layer.
        var after = Enumerable.Range(0, QuadsOverViews.StillPictures + 1).Select(_ => Plan(moved: 2)).ToList();
        Assert.All(after[..QuadsOverViews.StillPictures], use => Assert.Equal(OverViewsUse.Direct, use));
        Assert.Equal(OverViewsUse.Make, after[^1]);
    }

    // A turned quad's tiles go the driver's general path, where its pixels over the view and over the clear layer are
    // not worked out alike.
    [Fact]
    public void Quads_with_one_the_driver_does_not_take_for_a_rectangle_are_never_kept()
    {
        // Without the turned quad, this many pictures would be enough to reach Make and then Lay.
        for (int i = 0; i <= QuadsOverViews.StillPictures * 2; i++)
            Assert.Equal(OverViewsUse.Direct, Plan(turned: true));
    }

    [Fact]
    public void The_layer_is_laid_by_rectangles_of_whole_cells_round_the_quads_none_over_another()
    {
        Stay();

        // Each panel's bounds, a pixel wider, rounded out to cells of 16 pixels: the caption on the first panel lies
        // within its rectangle.
        Assert.Equal([(16, 16, 128, 80), (288, 16, 416, 80)], _overViews.Rectangles);
    }

    private void Stay()
    {
        // One picture more than StillPictures, so that the last call is the one that returns Make
        // and the next unchanged picture is laid.
        for (int i = 0; i <= QuadsOverViews.StillPictures; i++)
            Plan();
    }

    private OverViewsUse Plan(float moved = 0, int width = Width, bool views = true, bool turned = false)
    {
        _list.Begin(width, Height);
        if (views)
            _list.AddView(_camera);

        // Only this panel follows moved; the second panel and the half-transparent caption stay in
        // place.
        _list.Add(_panel, new Rect(20 + moved, 20, 100, 50), Whole, Color.White);
        _list.Add(_panel, new Rect(300, 20, 100, 50), Whole, Color.White);
        _list.Add(_panel, new Rect(30, 30, 40, 20), Whole, new Color(1, 1, 1, 0.5f));
        if (turned)
        {
            // The rotation is applied first, about the quad's own corner; the other order would
            // swing the quad round the window's origin.
            var placed = Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(600, 300);
            _list.Add(_panel, new Rect(0, 0, 40, 40), Whole, Color.White, Color.White, placed);
        }

        return _overViews.Plan(_list, width, Height);
    }

    private OverViewsUse PlanChangedPixels()
    {
        _panel.MarkChanged(0, 1);
        // Planned while the change is still pending. The pixels are taken only afterwards, so that
        // the pictures that follow can count as still again.
        var use = Plan();
        Assert.True(_panel.TryTakePixels(out var taken));
        taken.Dispose();
        return use;
    }
}
