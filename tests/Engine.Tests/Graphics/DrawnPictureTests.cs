using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawnPictureTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly DrawnPicture _shown = new();
    private readonly Texture _face = Uploaded();
    private readonly Texture _text = Uploaded();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_same_quads_again_are_the_picture_on_the_screen()
    {
        Draw(moved: 0);
        _shown.Remember(_list);
        Draw(moved: 0);

        Assert.True(_shown.IsShowing(_list));
    }

    [Theory]
    [InlineData("nothing remembered")]
    [InlineData("a quad moved")]
    [InlineData("a quad less")]
    [InlineData("pixels changed")]
    [InlineData("not uploaded")]
    [InlineData("the window changed")]
    [InlineData("a 3D view")]
    public void Any_change_is_drawn(string change)
    {
        Draw(moved: 0);
        if (change != "nothing remembered")
            _shown.Remember(_list);

        Draw(moved: change == "a quad moved" ? 0.25f : 0, last: change == "a quad less" ? 1 : 2);
        if (change == "pixels changed")
            _text.MarkChanged(0, 1);
        if (change == "not uploaded")
            _face.Resident = null;
        if (change == "the window changed")
            _shown.Forget();
        if (change == "a 3D view")
            _list.AddView(new Node("Camera").Add<PerspectiveCamera>());

        Assert.False(_shown.IsShowing(_list));
    }

    private static Texture Uploaded()
    {
        var texture = Texture.FromBitmap("test", new Bitmap(1, 1));
        texture.Resident = new MemoryStream();
        return texture;
    }

    // A button with its caption, and a second one that may be left out.
    private void Draw(float moved, int last = 2)
    {
        _list.Begin(1280, 720);
        for (int button = 0; button < last; button++)
        {
            _list.Add(_face, new Rect((button * 200) + moved, 0, 100, 50), Whole, Color.White);
            _list.Add(_text, new Rect((button * 200) + 10, 10, 80, 30), Whole, Color.White);
        }
    }
}
