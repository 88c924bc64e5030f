/*
 * Checks that a run of quads kept in one frame can be put back in the next in place of adding them
 * again, and that the list then holds the same batches and vertices either way. Gather plays one
 * frame: it begins the KeptQuads and then the list, tries TryPutBack, and only if that fails adds
 * the run between Keep and EndKeeping. The KeptQuads and the list live on from frame to frame,
 * while a second pair that never puts back gives the expected result.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Graphics;

public sealed class DrawListKeepingTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly World _world = new(new FakeTimeProvider());
    private readonly Texture _ground = Texture.FromBitmap("ground", Opaque(64, 64));
    private readonly Texture _letters = Texture.FromBitmap("letters", new Bitmap(16, 16));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("alike", true)]
    [InlineData("another view", false)]
    [InlineData("another clip", false)]
    [InlineData("another screen", false)]
    [InlineData("a 3D view", false)]
    [InlineData("a veil among them", false)]
    public void KeptQuadsArePutBackOnlyWhereTheListStandsAsThenAndLeaveWhatAddingThemAnewLeaves(
        string change, bool isPutBack)
    {
        var kept = new KeptQuads();
        var list = new DrawList();
        Gather(list, kept, change, isLater: false, putBack: false);

        var fresh = new DrawList();
        Gather(fresh, new KeptQuads(), change, isLater: true, putBack: false);

        // A run put back or kept anew can be put back in the frame after, unless it holds a veil.
        for (int frame = 0; frame < 2; frame++)
        {
            // Take another view: the run was kept unmoved, so frame 0, moved by 3, cannot use it
            // and keeps it anew; frame 1 is moved alike and puts that one back. A run with a veil
            // is added again in both frames.
            bool isExpected = frame == 0 ? isPutBack : change != "a veil among them";
            Assert.Equal(isExpected, Gather(list, kept, change, isLater: true, putBack: true));
            Assert.Equal(fresh.Batches.Length, list.Batches.Length);
            for (int b = 0; b < fresh.Batches.Length; b++)
            {
                var (expected, actual) = (fresh.Batches[b], list.Batches[b]);
                Assert.Same(expected.Texture, actual.Texture);
                Assert.Equal(expected.Vertices[..(expected.QuadCount * 4)], actual.Vertices[..(actual.QuadCount * 4)]);
            }
        }
    }

    [Fact]
    public void QuadsKeptWhileADrawingFailedAreNotPutBack()
    {
        var kept = new KeptQuads();
        var list = new DrawList();
        kept.BeginFrame();
        list.Begin(1280, 720);
        list.Keep(kept);
        list.Add(_ground, new Rect(0, 0, 200, 200), Whole, Color.White);
        // Ending with isWhole false marks the run as incomplete. TryPutBack must then refuse it
        // and also leave the list empty, so that a caller can add the quads itself.
        list.EndKeeping(isWhole: false);

        kept.BeginFrame();
        list.Begin(1280, 720);
        Assert.False(list.TryPutBack(kept, 0));
        Assert.Empty(list.Batches.ToArray());
    }

    // A ground, then the kept run: an opaque card that hides part of it, a card that the soft clip's edges cut into
    // pieces, letters too small to note, and, veiled, the black that darkens all before it; then a card over them all,
    // and hiding.
    private bool Gather(DrawList list, KeptQuads kept, string change, bool isLater, bool putBack)
    {
        // The first gathering passes isLater false and so stands as the unchanged one. The veil is
        // the exception: it is tested by name below and is there in each gathering.
        bool isChanged = isLater && change != "alike";
        kept.BeginFrame();
        list.Begin(isChanged && change == "another screen" ? 1024 : 1280, 720);
        if (isChanged && change == "a 3D view")
            list.AddView(new Node("eye").Add<PerspectiveCamera>());

        list.Add(_ground, new Rect(0, 0, 1280, 720), Whole, new Color(0.5f, 0.5f, 0.5f));
        list.View = isChanged && change == "another view" ? Matrix3x2.CreateTranslation(3, 0) : Matrix3x2.Identity;
        // The veil's clip is hard and reaches 10 beyond the screen, so the full-screen black is
        // not cut. The other clip fades over 20, so at 1000 by 700 it is full up to 980 by 680 and
        // cuts the card that starts at 950, 600.
        if (change == "a veil among them")
            list.PushClip(new Rect(-10, -10, 1300, 740));
        else
            list.PushClip(new Rect(0, 0, isChanged && change == "another clip" ? 900 : 1000, 700), new Vector2(20));
        bool wasPutBack = putBack && list.TryPutBack(kept, 0);
        if (!wasPutBack)
        {
            list.Keep(kept);
            list.Add(_ground, new Rect(100, 100, 300, 200), Whole, Color.White);
            list.Add(_ground, new Rect(950, 600, 200, 200), Whole, Color.White);
            for (int i = 0; i < 5; i++)
                list.Add(_letters, new Rect(500 + (i * 12), 300, 10, 14), Whole, Color.White);

            if (change == "a veil among them")
                list.Add(Texture.White, new Rect(0, 0, 1280, 720), Whole, new Color(0, 0, 0, 0.5f));

            list.EndKeeping();
        }

        list.PopClip();
        list.View = Matrix3x2.Identity;
        // Added after the clip and view are reset, so it shows that quads following a run batch
        // the same whether the run was put back or added.
        list.Add(_ground, new Rect(600, 100, 400, 300), Whole, Color.White);
        list.LeaveOutHidden();
        return wasPutBack;
    }

    private static Bitmap Opaque(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        bitmap.Pixels.AsSpan().Fill(255);
        return bitmap;
    }
}
