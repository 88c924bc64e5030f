using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawListVeilTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);
    private static readonly Rect Screen = new(0, 0, 1280, 720);
    private static readonly Color Veil = new(0, 0, 0, 0.75f);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly Texture _picture = Texture.FromBitmap("picture", new Bitmap(1, 1));

    public DrawListVeilTests() => _list.Begin(1280, 720);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_black_veil_over_the_screen_darkens_the_quads_under_it_and_draws_nothing_itself()
    {
        _list.Add(_picture, new Rect(100, 100, 200, 200), Whole, Color.FromBytes(200, 100, 40, 255));
        _list.Add(_picture, new Rect(150, 150, 200, 200), Whole, Color.White, Blend.Additive);
        _list.Add(Texture.White, new Rect(-20, -20, 1400, 800), Whole, Veil);
        _list.Add(_picture, new Rect(120, 120, 50, 50), Whole, Color.White);

        var colors = _list.Batches.ToArray().SelectMany(batch => batch.Vertices[..(batch.QuadCount * 4)])
            .Chunk(4).Select(quad => quad[0].Color).ToArray();

        // Red is the lowest byte; alpha, the highest, stays, so that what the quads hide stays hidden.
        Assert.Equal([0xFF0A1932u, 0x00404040u, 0xFFFFFFFFu], colors);
    }

    // The 3D views lie under every quad, so a veil of a dialog drawn before the camera in the drawers' order lies
    // over the view as well: the view is listed first, and the veil is drawn as a quad rather than darkening only
    // the quads listed before it. The race's settlement dimmed its panels over a course left bright.
    [Fact]
    public void A_veil_drawn_before_the_camera_lies_over_its_3D_view_too()
    {
        var camera = new Node("Camera").Add<PerspectiveCamera>();
        camera.Depth = 1;
        Drawers.Add(new Dialog(_picture));

        Drawers.Draw(_list);

        Assert.Equal(1, _list.Views.Length);
        Assert.Equal(2, _list.Batches.ToArray().Sum(batch => batch.QuadCount));
        Assert.Equal(0xFFFFFFFFu, _list.Batches[0].Vertices[0].Color);
    }

    public static TheoryData<string> Drawn => ["grey", "a corner left", "a picture", "over a 3D view", "in a clip"];

    [Theory]
    [MemberData(nameof(Drawn))]
    public void A_veil_that_is_not_black_flat_and_over_the_whole_screen_is_drawn_as_a_quad(string veil)
    {
        _list.Add(_picture, new Rect(100, 100, 200, 200), Whole, Color.White);
        if (veil == "over a 3D view")
            _list.AddView(new Node("Camera").Add<PerspectiveCamera>());
        if (veil == "in a clip")
            _list.PushClip(new Rect(0, 0, 1280, 700));

        var color = veil == "grey" ? new Color(0.1f, 0.1f, 0.1f, 0.75f) : Veil;
        var area = veil == "a corner left" ? Screen with { X = 1 } : Screen;
        _list.Add(veil == "a picture" ? _picture : Texture.White, area, Whole, color);

        Assert.Equal(2, _list.Batches.ToArray().Sum(batch => batch.QuadCount));
        Assert.Equal(0xFFFFFFFFu, _list.Batches[0].Vertices[0].Color);
    }

    // A panel and the shade behind a dialog over the whole window, drawn before the camera.
    private sealed class Dialog(Texture picture) : IDrawer
    {
        public float DrawOrder => 0;

        public void Draw(DrawList list)
        {
            list.Add(picture, new Rect(100, 100, 200, 200), Whole, Color.White);
            list.Add(Texture.White, new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height), Whole, Veil);
        }
    }
}
