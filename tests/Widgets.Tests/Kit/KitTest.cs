using System.Numerics;
using Engine;
using Microsoft.Extensions.Time.Testing;

namespace Widgets.Tests;

/// <summary>A world with one camera, a small atlas and a player's hand. A logged error fails the test.</summary>
public abstract class KitTest : IDisposable
{
    private readonly FakeTimeProvider _time = new();
    private readonly List<JournalEntry> _errors = [];
    private readonly DrawList _list = new();

    protected KitTest()
    {
        new World(_time).Types.Register(typeof(Widget).Assembly);
        Journal.Written += Record;
        Camera = new Node("Camera").Add<StageCamera>();
        Art = new Atlas(
        [
            Picture("plain"), Picture("key"), Picture("key_pressed"), Picture("frame", new Insets(10, 10, 10, 10)),
            Picture("n_1"), Picture("n_10"), Picture("n_2"),
            Picture("inked") with { Inked = new Rect(0.25f, 0, 0.5f, 0.5f) },
        ]);
    }

    protected StageCamera Camera { get; }

    protected Atlas Art { get; }

    public void Dispose()
    {
        World.Current.Dispose();
        Journal.Written -= Record;
        Assert.Empty(_errors);
    }

    protected T Make<T>(string name, float x = 0, float y = 0, Node? parent = null) where T : Component =>
        new Node(name, parent ?? Camera.Node) { At = new Vector2(x, y) }.Add<T>();

    /// <summary>A sprite of 100 by 100 units.</summary>
    protected Sprite Box(string name, float x = 0, float y = 0, Node? parent = null, string art = "plain")
    {
        var sprite = Make<Sprite>(name, x, y, parent);
        (sprite.Atlas, sprite.SpriteName, sprite.Size) = (Art, art, new Vector2(100));
        return sprite;
    }

    protected void Step(double seconds = 0.02)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        World.Current.Step();
    }

    /// <summary>Lets the sheets made so far come into sight and their appearing moment pass.</summary>
    protected void WaitOutArrival()
    {
        Step();
        Step(Sheet.ArrivalSeconds);
    }

    /// <summary>Delivers the events in one frame.</summary>
    protected void Do(params InputEvent[] events)
    {
        foreach (var input in events)
            Input.Enqueue(input);

        Step();
    }

    protected static Vector2 Pixel(float x, float y) => UiSpace.ToScreen(new Vector2(x, y));

    protected void Click(float x = 0, float y = 0) => Do(InputEvent.Down(Pixel(x, y)), InputEvent.Up(Pixel(x, y)));

    protected void Drag(Vector2 from, Vector2 to) =>
        Do(InputEvent.Down(from), InputEvent.Move((from + to) / 2), InputEvent.Move(to), InputEvent.Up(to));

    protected void Draw() => Drawers.Draw(_list);

    /// <summary>
    /// Waits until every texture that the last frame drew is decoded: the quads that opaque art hides are cut round it
    /// once its pixels are known, so what a frame does after that must not depend on when the workers finish.
    /// </summary>
    protected void AwaitDecoded()
    {
        foreach (var batch in _list.Batches)
            batch.Texture.AwaitDecoded();
    }

    /// <summary>The quads of a frame in design units, each with the name of its texture.</summary>
    protected List<(string Texture, Rect Area)> DrawnQuads()
    {
        Draw();
        var quads = new List<(string, Rect)>();
        foreach (var batch in _list.Batches)
        {
            foreach (var corners in batch.Vertices.Take(batch.QuadCount * 4).Chunk(4))
            {
                var points = corners.Select(corner => Vector2.Round(UiSpace.FromScreen(corner.Position))).ToList();
                quads.Add(
                    (batch.Texture.Name, Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max))));
            }
        }

        return quads;
    }

    /// <summary>The corners of a frame's quads: where they are in design units, and their texture points.</summary>
    protected List<(Vector2 At, Vector2 Uv)> DrawnCorners()
    {
        Draw();
        return
        [
            .. _list.Batches.ToArray().SelectMany(batch => batch.Vertices.Take(batch.QuadCount * 4))
                .Select(corner => (UiSpace.FromScreen(corner.Position), corner.Uv)),
        ];
    }

    /// <summary>Every corner of a frame's quads as sent, batch by batch, with its texture's name.</summary>
    protected List<(string Texture, Vertex Corner)> DrawnVertices()
    {
        Draw();
        return
        [
            .. _list.Batches.ToArray().SelectMany(batch =>
                batch.Vertices.Take(batch.QuadCount * 4).Select(corner => (batch.Texture.Name, corner))),
        ];
    }

    private static AtlasSprite Picture(string name, Insets slice = default) =>
        new(
            name, Texture.FromBitmap(name, new Bitmap(4, 2)), Painter.WholeTexture, new Vector2(80, 40), slice,
            default);

    private void Record(JournalEntry entry)
    {
        if (entry.IsFailure)
            _errors.Add(entry);
    }
}
