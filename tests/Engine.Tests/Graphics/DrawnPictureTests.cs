/*
 * Checks when a newly filled draw list counts as the picture already on the screen, and how many
 * of its quads lie before the first difference. A test fills the shared list through Draw, hands
 * it to Remember, fills it again with something altered and asks IsShowing or LeadingQuads.
 * Remember has to come before the second Draw, because that begins the same list object anew.
 */
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawnPictureTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly DrawList _list = new();
    private readonly DrawnPicture _shown = new();
    private readonly Texture _face = UploadedTextures.Make();
    private readonly Texture _text = UploadedTextures.Make();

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
    [InlineData("the 3D view gone")]
    public void Any_change_is_drawn(string change)
    {
        Draw(moved: 0);
        // This view belongs to the remembered picture only: the Draw below begins the list again
        // without it.
        if (change == "the 3D view gone")
            _list.AddView(new Node("Camera").Add<PerspectiveCamera>());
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

    [Fact]
    public void A_3D_view_alone_is_drawn_in_every_frame()
    {
        // With last at 0 no quad is added, so the list holds nothing but a view. The second round
        // is the telling one: a list of the same shape has been remembered by then, and it must
        // still be drawn.
        for (int frame = 0; frame < 2; frame++)
        {
            Draw(moved: 0, last: 0);
            _list.AddView(new Node("Camera").Add<PerspectiveCamera>());
            Assert.False(_shown.IsShowing(_list));
            _shown.Remember(_list);
        }
    }

    /// <summary>
    /// Two buttons give face 0, face 1, text 0, text 1. Moving the last text leaves 3 quads in
    /// front, changed text pixels leave the 2 faces, and a third button puts its face at index 2,
    /// where text 0 was, so 2 lead again.
    /// </summary>
    [Theory]
    [InlineData("nothing", 4)]
    [InlineData("the last quad moved", 3)]
    [InlineData("the first quad moved", 0)]
    [InlineData("the text's pixels changed and were uploaded", 2)]
    [InlineData("a button more, whose face draws before the texts", 2)]
    public void The_quads_before_the_first_change_lead(string change, int leading)
    {
        Draw(moved: 0);
        _shown.Remember(_list);

        Draw(moved: 0, lastMoved: change == "the last quad moved" ? 0.25f : 0,
            firstMoved: change == "the first quad moved" ? 0.25f : 0, last: change.StartsWith("a button more", StringComparison.Ordinal) ? 3 : 2);
        if (change == "the text's pixels changed and were uploaded")
        {
            _text.MarkChanged(0, 1);
            // Taking the pixels leaves no change pending, so the difference must be told from what
            // was remembered of the texture.
            Assert.True(_text.TryTakePixels(out var taken));
            taken.Dispose();
        }

        Assert.Equal(leading, _shown.LeadingQuads(_list));
        Assert.Equal(change == "nothing", _shown.IsShowing(_list));
    }

    // A button with its caption, and a second one that may be left out: the faces draw in one batch, then the texts in
    // another, the first face first and the last text last.
    private void Draw(float moved, int last = 2, float firstMoved = 0, float lastMoved = 0)
    {
        _list.Begin(1280, 720);
        for (int button = 0; button < last; button++)
        {
            float faceMoved = moved + (button == 0 ? firstMoved : 0);
            float textMoved = button == last - 1 ? lastMoved : 0;
            _list.Add(_face, new Rect((button * 200) + faceMoved, 0, 100, 50), Whole, Color.White);
            _list.Add(_text, new Rect((button * 200) + 10 + textMoved, 10, 80, 30), Whole, Color.White);
        }
    }
}
